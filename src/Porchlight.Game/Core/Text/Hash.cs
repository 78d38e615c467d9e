using System.Security.Cryptography;
using System.Text;

namespace Porchlight.Core;

/// <summary>Fingerprints of texts; not for secrets.</summary>
public static class Hash
{
    public static string CalculateMD5Hash(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
