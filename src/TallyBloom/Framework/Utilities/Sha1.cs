using System.Security.Cryptography;
using System.Text;

namespace TallyBloom.Framework.Utilities;

/// <summary>The digest that signs requests to the game server.</summary>
public static class Sha1
{
    public static string HashEx(string strToEncrypt) =>
        Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(strToEncrypt)));
}
