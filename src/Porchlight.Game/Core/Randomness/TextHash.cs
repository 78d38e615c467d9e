namespace Porchlight.Core;

/// <summary>A hash of a text that, unlike the runtime's, is the same in every run and on every platform.</summary>
public static class TextHash
{
    const int Start = 5381;
    const int Mixer = 1566083941;

    public static int Of(string text)
    {
        int even = Start, odd = Start;
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            ref var lane = ref i % 2 == 0 ? ref even : ref odd;
            lane = (lane * 33) ^ text[i];
        }
        return even + odd * Mixer;
    }
}
