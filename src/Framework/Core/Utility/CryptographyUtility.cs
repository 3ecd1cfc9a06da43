using System.Text;

namespace Sandrake.Utility;

/// <summary>MD5 digests as 32 lower-case hexadecimal characters, used to recognise texts, not to protect them.</summary>
public static class CryptographyUtility
{
    public static string MD5(string input) => MD5(Encoding.UTF8.GetBytes(input));

    public static string MD5(byte[] data) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(data));
}
