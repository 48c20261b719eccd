/*
 * Drives the developer panel through its own buttons and fields and checks what reaches the
 * profile, the stored values and the board. OpenPanel switches DeveloperMode on before the game
 * starts and opens the panel, while the first test leaves the mode alone to show that players
 * can't get in. Enter performs one field edit: tap the field, type, then tap the handler that
 * reads it.
 */
using TallyBloom.Board.Rules;
using TallyBloom.Data.Profile;
using TallyBloom.Engine.Scene.Input;
using TallyBloom.Engine.Widgets;
using TallyBloom.Framework.Screens;
using TallyBloom.Harness.Players;
using TallyBloom.Services.Developer;

namespace TallyBloom.Tests.Services.Developer;

public sealed class DeveloperPanelTests
{
    /// <summary>
    /// Handlers that read a text field; the bad-input test taps every one of them.
    /// </summary>
    private static readonly string[] FieldHandlers =
    [
        "onSelectLevel", "onSetMoney", "onReduceMoney", "onSetHammer", "onSetBomb", "onSetExchange", "onSetUndo", "onSetTip",
        "onDecryptInfo", "onDailyBounds", "onSetABTestGroup", "onSetRemoteValue",
    ];

    [Fact]
    public void APlayerHasNoWayToThePanels()
    {
        using var game = HeadlessGame.AtLevel(20);
        // Both calls that would open a panel are made directly, so hiding the button alone
        // wouldn't pass.
        UIManager.Instance.showDebug();
        UIManager.Instance.ShowDebugPanel();

        Assert.Empty(game.AllShown<DeveloperPanel>());
        Assert.Null(game.App.Scene.Find<DeveloperButton>());
    }

    [Fact]
    public void FieldsSetTheProfileAndTheRemoteValues()
    {
        using var game = OpenPanel();
        Enter(game, "MoneyInputField", "777", "onSetMoney");
        Enter(game, "toolsInputField", "9", "onSetBomb");
        Enter(game, "inputField", "40", "onSelectLevel");
        // The number after the comma is what gets stored, so "2, 3" leaves 3 under LevelTest, and
        // the space before it does no harm.
        Enter(game, "groupFiled", "2, 3", "onSetABTestGroup");
        Enter(game, "remoteField", "booster_hint_unlimit_level_max,12", "onSetRemoteValue");

        var profile = ProfileManager.Instance;
        Assert.Equal((777, 9, 40), (profile.getMoney(), profile.getBombCount(), profile.getCurLevel()));
        Assert.Equal((3, 12), (LocalStorage.GetInt("LevelTest"), profile.hintUnlimitedLevelMax));
    }

    /// <summary>
    /// Covers no text, a word, a number above int's maximum of 2,147,483,647, and the comma form of
    /// the group and remote fields without any numbers.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("many")]
    [InlineData("99999999999")]
    [InlineData("x,y")]
    public void AFieldWithoutANumberDoesNothing(string text)
    {
        using var game = OpenPanel();
        // Gives the game time to finish its own writes, which would otherwise show up as changes
        // made by the handlers.
        game.Advance(2);
        foreach (var field in game.AllShown<InputField>()) field.Text = text;
        var before = Stored();

        foreach (var handler in FieldHandlers) game.Tap<GMPanel>(handler);

        Assert.Equal(before, Stored());

        // Each key is read both as a number and as a text, since the key alone doesn't tell which
        // kind it holds. A new, lost or altered entry changes the list.
        string[] Stored() =>
            [.. game.Machine.Prefs.Keys.Select(key => $"{key} {LocalStorage.GetInt(key)} {LocalStorage.GetString(key)}")];
    }

    [Fact]
    public void ACellCodeIsReadAsTheBoardPacksIt()
    {
        using var game = OpenPanel();
        // Packs a known cell and expects the panel to unpack the same values: JarFill 9 appears as
        // jc, JarCapacity 12 as jm, and the fields left unset as 0.
        var cell = new CellState
        {
            Number = 7, Ice = 2, Jar = JarType.Gold, JarFill = 9, JarCapacity = 12, Flower = FlowerStatus.Open,
        };
        Enter(game, "toolsInputField", $"{CellCode.Pack(cell)}", "onDecryptInfo");

        Assert.Contains(
            "number = 7, empty = 0 , ice = 2 , stone = 0 , shell = 0 , leaf = 0 , jar = 1 , jc = 9 , jm = 12 , flower = 1",
            game.Log.Lines);
    }

    [Fact]
    public void TheTestBoardReplacesTheLevelAndPlaysItself()
    {
        using var game = OpenPanel(inLevel: true);
        game.Tap<GMPanel>("onShowDebugDisk");
        // Four rows and a 7 at row 1, column 5 identify the test board, showing that the level's
        // own board was replaced.
        Assert.Equal((4, 7), (game.Board.getRowCount(), game.Board.Cells[1, 5]._number));

        game.Tap<DeveloperButton>("OnClick");
        game.Tap<GMPanel>("startSimulator");

        Assert.True(game.Board._totalMoves > 0);
        Assert.Empty(game.AllShown<DeveloperPanel>());
    }

    private static HeadlessGame OpenPanel(bool inLevel = false)
    {
        // Its goal is a count of bubbles. A goal that is a share of the board can come to nothing on the small test board.
        var machine = Machine.AtLevel(19);
        // The setting is put on the machine before the start, because the button tapped below
        // exists only in developer mode.
        machine.AdjustSettings = settings => settings with { DeveloperMode = true };
        var game = HeadlessGame.Start(machine);
        if (inLevel) game.StartLevel();
        game.Tap<DeveloperButton>("OnClick");
        return game;
    }

    private static void Enter(HeadlessGame game, string field, string text, string handler)
    {
        // The tap gives the field the keyboard focus, so it has to come before the typing.
        game.Tap<GMPanel>(field);
        Keyboard.Current.Type(text);
        game.Tap<GMPanel>(handler);
    }
}
