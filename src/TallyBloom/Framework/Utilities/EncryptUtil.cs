using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace TallyBloom.Framework.Utilities;

/// <summary>
/// Keeps level tables and the event config from casual reading: DES-CBC over UTF-16LE text, carried as Base64. It is a
/// file format, not a protection. Text that cannot be converted comes back unchanged, which is how plain tables load.
/// </summary>
/// <remarks>
/// The cipher is managed code rather than the system's: Wine's cipher library and OpenSSL without its legacy module have
/// no DES, and the tables must read the same everywhere.
/// </remarks>
public static class EncryptUtil
{
    private const int KeyBytes = 8;

    public static string encryptKey => Game.Settings.ConfigCipherKey;

    public static string Encrypt(string str) => Encrypt(str, encryptKey);

    public static string Decrypt(string str) => Decrypt(str, encryptKey);

    /// <param name="key">Four characters, whose eight bytes are both the key and the initialisation vector.</param>
    public static string Encrypt(string str, string key) => Transform(str, key, forEncryption: true, static (des, text) =>
        Convert.ToBase64String(des.DoFinal(Encoding.Unicode.GetBytes(text))), out _);

    public static string Decrypt(string str, string key) => Decrypt(str, key, out _);

    /// <param name="fault">
    /// Why a text in Base64 did not decipher, as with a wrong key. Null when it did, and for text that is not Base64, which
    /// is plain.
    /// </param>
    public static string Decrypt(string str, string key, out string? fault) => Transform(str, key, forEncryption: false,
        static (des, text) => Encoding.Unicode.GetString(des.DoFinal(Convert.FromBase64String(text))), out fault);

    private static string Transform(
        string text, string key, bool forEncryption, Func<IBufferedCipher, string, string> transform, out string? fault)
    {
        fault = null;
        try
        {
            var keyBytes = Encoding.Unicode.GetBytes(key);
            if (keyBytes.Length != KeyBytes) throw new ArgumentException($"The key is {keyBytes.Length} bytes, not {KeyBytes}.");

            var des = new PaddedBufferedBlockCipher(new CbcBlockCipher(new DesEngine()), new Pkcs7Padding());
            des.Init(forEncryption, new ParametersWithIV(new KeyParameter(keyBytes), keyBytes));
            return transform(des, text);
        }
        catch (FormatException)
        {
            return text;
        }
        catch (Exception exception) when (exception is CryptoException or ArgumentException)
        {
            fault = $"{exception.GetType().Name}: {exception.Message}";
            return text;
        }
    }
}
