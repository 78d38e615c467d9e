/*
 * Cuts a SHA-256 hash to its first 16 bytes, giving 32 lowercase hex digits; text is hashed as
 * UTF-8.
 */
using System.Security.Cryptography;
using System.Text;

namespace Porchlight.Server;

/// <summary>Short one-way fingerprints, as hexadecimal text.</summary>
static class Digest
{
    const int Bytes = 16;

    public static string Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static string Of(byte[] data) => Convert.ToHexStringLower(SHA256.HashData(data), 0, Bytes);
}
