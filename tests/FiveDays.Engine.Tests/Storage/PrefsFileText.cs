using System.IO.Hashing;
using System.Security.Cryptography;
using System.Text;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>Builds store files by hand: a body followed by the checksum line that makes it pass.</summary>
public static class PrefsFileText
{
    /// <summary>The header word the store tests open their files under.</summary>
    public const string Header = "FIVEDAYS-PREFS";

    /// <summary>Sealed as the store writes its files: with the XxHash128 of version 2.</summary>
    public static byte[] Sealed(string body) => Sealed(Encoding.UTF8.GetBytes(body));

    public static byte[] Sealed(byte[] body) => [.. body, .. Encoding.ASCII.GetBytes("xxh128 " + Convert.ToHexStringLower(XxHash128.Hash(body)) + "\n")];

    /// <summary>Sealed as the stores of version 1 were: with a SHA-256.</summary>
    public static byte[] SealedAsVersion1(string body)
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        return [.. bytes, .. Encoding.ASCII.GetBytes("sha256 " + Convert.ToHexStringLower(SHA256.HashData(bytes)) + "\n")];
    }
}
