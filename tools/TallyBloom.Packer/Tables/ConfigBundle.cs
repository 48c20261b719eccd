/*
 * Turns each JSON table into a compact text entry, enciphered if its name is on the game's list,
 * then appends the locale tables as unenciphered rows.
 */
using System.Text;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Utilities;

namespace TallyBloom.Packer.Tables;

/// <summary>The tables and texts, one text asset each; those that the game deciphers are enciphered.</summary>
internal static class ConfigBundle
{
    public static List<BundleEntry> Pack(SourceFolder tables, Locales locales, string cipherKey, Faults faults) =>
    [
        .. faults.Collect(tables.Files("*.json"), file =>
        {
            var (name, text) = (Path.GetFileNameWithoutExtension(file), SourceJson.Load(file).ToCompactText());
            // The list is checked against the bare file name, so subfolder and extension play no
            // part in the choice.
            return Entry(name, ResManager.encryptConfigList.Contains(name) ? EncryptUtil.Encrypt(text, cipherKey) : text);
        }),
        .. locales.Tables.Select(table => Entry(table.Name, table.ToRows())),
    ];

    private static BundleEntry Entry(string name, string text) => new(BundleLayout.Text(name), Encoding.UTF8.GetBytes(text));
}
