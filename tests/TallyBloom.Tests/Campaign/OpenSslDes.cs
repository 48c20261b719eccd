using System.Diagnostics;
using System.Text;

namespace TallyBloom.Tests.Campaign;

/// <summary>DES-CBC as the openssl command deciphers it, to hold the game's own cipher against.</summary>
internal static class OpenSslDes
{
    public const string Needs = "Needs the openssl command with DES.";

    /// <summary>{"a":1} under the key "qirt".</summary>
    private const string ProbeText = "UUZI98t5ZoOPbrFgrOvFsQ==";

    // OpenSSL 3 keeps DES in its legacy module; older ones know neither option nor need it.
    private static readonly string[][] Providers = [["-provider", "legacy", "-provider", "default"], []];

    private static readonly Lazy<string[]?> WorkingProviders =
        new(() => Providers.FirstOrDefault(providers => Run(ProbeText, Hex("qirt"), providers) is not null));

    public static bool IsAvailable => WorkingProviders.Value is not null;

    /// <summary>The plaintext bytes of Base64 cipher text, under the game's four-character key, or null when it fails.</summary>
    public static byte[]? Decipher(string base64, string key) => Run(base64, Hex(key), WorkingProviders.Value ?? []);

    private static string Hex(string key) => Convert.ToHexString(Encoding.Unicode.GetBytes(key));

    private static byte[]? Run(string base64, string hexKey, string[] providers)
    {
        string[] arguments = ["enc", "-d", "-des-cbc", "-K", hexKey, "-iv", hexKey, "-a", "-A", .. providers];
        var start = new ProcessStartInfo("openssl", arguments)
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        try
        {
            using var openssl = Process.Start(start)!;
            var errors = openssl.StandardError.ReadToEndAsync();
            var feed = Task.Run(() =>
            {
                openssl.StandardInput.Write(base64);
                openssl.StandardInput.Close();
            });
            using var plain = new MemoryStream();
            openssl.StandardOutput.BaseStream.CopyTo(plain);
            feed.Wait();
            _ = errors.Result;
            openssl.WaitForExit();
            return openssl.ExitCode == 0 ? plain.ToArray() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
