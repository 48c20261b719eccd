using System.Text;
using TallyBloom.Engine.Assets;
using TallyBloom.Framework.Resources;
using TallyBloom.Framework.Utilities;
using TallyBloom.Harness.Autoplay;
using TallyBloom.Harness.Processes;
using TallyBloom.Settings;

namespace TallyBloom.Tests.Campaign;

/// <summary>The packed tables decipher the same on every system, whatever its own cipher library offers.</summary>
public sealed class ShippedCipherTests
{
    private const int LevelsPlayed = 2;

    public static TheoryData<string> Tables => [.. LevelTable.All.Select(table => table.Name)];

    [OpenSslFact]
    public void EveryEncipheredTableDeciphersAsOpenSslDeciphersIt()
    {
        using var machine = new Machine();
        var key = GameSettings.Load(machine.PackageFolder, machine.PackageFolder).ConfigCipherKey;
        var configs = Bundle.Open(Path.Combine(machine.PackageFolder, "Config/configs.ab"), isReplaceable: false)!;

        Assert.All(ResManager.encryptConfigList, name =>
        {
            var text = configs.LoadText(name);
            Assert.NotNull(text);
            var plain = EncryptUtil.Decrypt(text, key, out var fault);

            Assert.Null(fault);
            Assert.Equal(OpenSslDes.Decipher(text, key), Encoding.Unicode.GetBytes(plain));
            Assert.Contains(plain[0], "[{");
        });
    }

    /// <summary>
    /// OpenSSL looks for its legacy module, which holds DES, where this names: an empty folder is a system without it, as
    /// minimal installs are. The harness then plays the first levels of the table as it does here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Tables))]
    public void LevelsPlayAlikeWhereTheSystemHasNoDes(string table)
    {
        var levels = LevelTable.Named(table).ReadIds()[..LevelsPlayed];
        using StringWriter here = new(), errors = new();
        Assert.True(AutoplayCommand.Run(LevelTable.Named(table), levels, plays: 1, seed: 1, here, errors), $"{errors}");

        using var noLegacyModule = new TempFolder();
        string[] arguments = ["autoplay", "--table", table, "--levels", $"{levels[0]}-{levels[^1]}", "--plays", "1"];
        using var harness = ChildProcess.StartBuilt(
            BuiltProgram.Harness, arguments, new Dictionary<string, string?> { ["OPENSSL_MODULES"] = noLegacyModule.Path });

        Assert.True(harness.WaitForExit() == 0, string.Join('\n', harness.Errors));
        Assert.Equal($"{here}".Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries), harness.Output);
    }
}
