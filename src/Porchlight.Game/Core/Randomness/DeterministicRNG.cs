/*
 * Generates a repeatable sequence from a seed. The constructor fills the state table, Twist renews
 * it whenever its words are used up, and Temper scrambles each word on its way out. Floats and
 * bounded integers each use one word, so the order of calls decides which value a caller gets.
 */
namespace Porchlight.Core;

/// <summary>The 32-bit Mersenne Twister, MT19937.</summary>
public sealed class DeterministicRNG
{
    const int N = 624;
    const int M = 397;
    const uint MATRIX_A = 0x9908B0DF;
    const uint UPPER_MASK = 0x80000000;
    const uint LOWER_MASK = 0x7FFFFFFF;
    const uint SeedMultiplier = 1812433253;

    readonly uint[] mt = new uint[N];
    /// <summary>
    /// Starting at N marks the table as used up, so the first draw twists the seeded words.
    /// </summary>
    int mti = N;

    public DeterministicRNG() : this(Chance.Play.NextSeed()) { }

    public DeterministicRNG(int seed)
    {
        mt[0] = (uint)seed;
        for (var i = 1u; i < N; i++)
            mt[i] = SeedMultiplier * (mt[i - 1] ^ (mt[i - 1] >> 30)) + i;
    }

    public uint NextUInt32()
    {
        if (mti == N)
            Twist();
        return Temper(mt[mti++]);
    }

    public float NextFloat() => MathF.ScaleB(NextUInt32(), -32);

    public int Next(int lowerBound, int upperBound) => lowerBound + (int)(NextFloat() * (upperBound - lowerBound));

    void Twist()
    {
        // The order matters, because the table is renewed in place: from i = 227 on, (i + M) % N
        // points at words already renewed in this pass.
        for (var i = 0; i < N; i++)
        {
            var joined = (mt[i] & UPPER_MASK) | (mt[(i + 1) % N] & LOWER_MASK);
            mt[i] = mt[(i + M) % N] ^ (joined >> 1) ^ ((joined & 1) * MATRIX_A);
        }
        mti = 0;
    }

    static uint Temper(uint word)
    {
        word ^= word >> 11;
        word ^= (word << 7) & 0x9D2C5680;
        word ^= (word << 15) & 0xEFC60000;
        return word ^ (word >> 18);
    }
}
