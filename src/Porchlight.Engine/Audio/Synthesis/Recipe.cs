namespace Porchlight.Engine;

/// <summary>One note of a recipe, with its times in seconds.</summary>
readonly record struct RecipeNote(Instrument Instrument, int Pitch, float Start, float Held, float Level, float Pan)
{
    public float End => Start + Instrument.RingTime(Held);
}

/// <summary>A sound as the synthesiser takes it: every note in its place, and the room that they are played in.</summary>
sealed class Recipe
{
    // The last part of the reverberation is far too quiet to keep a source busy for.
    const float AudibleShareOfRoom = 0.5f;

    public List<RecipeNote> Notes { get; } = [];
    public float Loudness { get; set; } = -18;
    public float Reverb { get; set; } = 0.15f;
    public float Room { get; set; } = 0.6f;

    /// <summary>The seconds after which the sound joins its own start; null for a sound that ends.</summary>
    public float? LoopLength { get; set; }

    public float Length => LoopLength ?? RingTime;

    public float RingTime => Notes.Max(note => note.End) + (Reverb > 0 ? Room * AudibleShareOfRoom : 0);
}
