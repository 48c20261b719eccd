using System.Security.Cryptography;
using System.Text;

namespace TallyBloom.Framework.Utilities;

/// <summary>
/// Keeps level tables and the event config from casual reading: DES-CBC over UTF-16LE text, carried as Base64. It is a
/// file format, not a protection. Text that cannot be converted comes back unchanged, which is how plain tables load.
/// </summary>
public static class EncryptUtil
{
    public static string encryptKey => Game.Settings.ConfigCipherKey;

    public static string Encrypt(string str) => Encrypt(str, encryptKey);

    public static string Decrypt(string str) => Decrypt(str, encryptKey);

    /// <param name="key">Four characters, whose eight bytes are both the key and the initialisation vector.</param>
    public static string Encrypt(string str, string key) => Transform(str, key, static (des, text) =>
        Convert.ToBase64String(des.EncryptCbc(Encoding.Unicode.GetBytes(text), des.Key)), out _);

    public static string Decrypt(string str, string key) => Decrypt(str, key, out _);

    /// <param name="fault">
    /// Why a text in Base64 did not decipher: a wrong key, or a system whose cipher library lacks DES. Null when it did, and
    /// for text that is not Base64, which is plain.
    /// </param>
    public static string Decrypt(string str, string key, out string? fault) => Transform(str, key, static (des, text) =>
        Encoding.Unicode.GetString(des.DecryptCbc(Convert.FromBase64String(text), des.Key)), out fault);

    private static string Transform(string text, string key, Func<DES, string, string> transform, out string? fault)
    {
        fault = null;
        try
        {
            using var des = DES.Create();
            des.Key = Encoding.Unicode.GetBytes(key);
            return transform(des, text);
        }
        catch (FormatException)
        {
            return text;
        }
        catch (Exception exception)
            when (exception is CryptographicException or ArgumentException or PlatformNotSupportedException)
        {
            fault = $"{exception.GetType().Name}: {exception.Message}";
            return text;
        }
    }
}
