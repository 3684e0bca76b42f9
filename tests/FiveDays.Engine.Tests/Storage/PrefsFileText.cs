using System.Security.Cryptography;
using System.Text;

namespace FiveDays.Engine.Tests.Storage;

/// <summary>Builds store files by hand: a body followed by the checksum line that makes it pass.</summary>
public static class PrefsFileText
{
    /// <summary>The header word the store tests open their files under.</summary>
    public const string Header = "FIVEDAYS-PREFS";

    public static byte[] Sealed(string body) => Sealed(Encoding.UTF8.GetBytes(body));

    public static byte[] Sealed(byte[] body)
    {
        var footer = Encoding.ASCII.GetBytes("sha256 " + Convert.ToHexStringLower(SHA256.HashData(body)) + "\n");
        return [.. body, .. footer];
    }
}
