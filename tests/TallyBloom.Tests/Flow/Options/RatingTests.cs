/*
 * Checks where a star rating leads: low ratings just close, while four or more ask for a review
 * and turn to the store page when that fails. The outcome is read from logged events, stored
 * preferences and the addresses the device was asked to open.
 */
using TallyBloom.Flow.Options;
using TallyBloom.Harness.Services;

namespace TallyBloom.Tests.Flow.Options;

public sealed class RatingTests
{
    private const string StorePage = "https://store.example/tallybloom";

    [Theory]
    [InlineData(3, StorePage, ServiceFault.None, null)]
    [InlineData(4, StorePage, ServiceFault.None, "error:Unavailable")]
    [InlineData(5, StorePage, ServiceFault.Fail, "error:RequestFailed")]
    [InlineData(5, "", ServiceFault.None, "error:Unavailable")]
    public void OnlyFourStarsOrMoreLeadToTheStore(int stars, string storePage, ServiceFault review, string? outcome)
    {
        var machine = Machine.AtLevel(5);
        // Settings and the review fault are set before the start, so the game runs with them from
        // its first frame.
        machine.AdjustSettings = settings => settings with { Links = settings.Links with { AndroidStore = storePage } };
        machine.Services.Review.Fault = review;
        using var game = HeadlessGame.Start(machine);
        var closings = 0;
        RateusController.createAndPopup(5, () => closings++);

        game.Tap<RateusController>($"onClickStar{stars}");
        var submit = game.FindControl<RateusController>("onSubmit")!;
        game.Tap(submit);
        // Tapped by position, since the button may be gone after the first tap. One closing and
        // one logged result show that the second tap had no effect.
        game.TapAt(game.CenterOf(submit));
        game.Advance(1);

        Assert.Equal(1, closings);
        Assert.Equal(stars, Assert.Single(machine.Services.EventsNamed("rate_result")).Int("stars"));
        // Null means that no review was attempted, as with three stars. SingleOrDefault throws if
        // two were logged.
        Assert.Equal(outcome, machine.Services.EventsNamed("rate_event").SingleOrDefault()?.Text("result"));
        // The player counts as having rated even when the review and the store page both fail.
        Assert.Equal(outcome is null ? 0 : 1, machine.Prefs.GetInt("isRatedUs"));
        Assert.Equal(outcome is null || storePage == "" ? [] : [storePage], machine.Device.OpenedUrls);
    }

    [Fact]
    public void SubmitWaitsForAStarAndClosingReportsNone()
    {
        using var game = HeadlessGame.AtLevel(5);
        RateusController.createAndPopup(5, null);
        game.Advance(1);

        // Aimed at the button's place because it should not respond yet. Had it done so, the
        // logged result below would not be a close with 0 stars.
        game.TapAt(game.CenterOf(game.FindControl<RateusController>("onSubmit")!));
        game.Tap<RateusController>("onClose");

        var result = Assert.Single(game.Machine.Services.EventsNamed("rate_result"));
        Assert.Equal(("close", 0), (result.Text("result"), result.Int("stars")));
    }
}
