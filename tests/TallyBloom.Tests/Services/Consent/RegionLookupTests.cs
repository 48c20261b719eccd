/*
 * Checks two web lookups of the player's region against a local HTTPS server: one decides whether
 * the privacy popup shows, the other whether the custom consent type applies. Connect puts the
 * server's handler and the adjusted settings on the machine, which must happen before the game
 * starts. Start and Restart then wait until no request is in flight, so tests look at settled
 * results. xUnit builds a new instance for each test case, so server, machine and prefs aren't
 * shared.
 */
using TallyBloom.Engine.Net;
using TallyBloom.Harness.Network;
using TallyBloom.Harness.Services;
using TallyBloom.Services.Consent;
using TallyBloom.Settings;

namespace TallyBloom.Tests.Services.Consent;

public sealed class RegionLookupTests : IDisposable
{
    /// <summary>
    /// Lies outside the stored values 0 and 1, so a missing key can't pass for a stored "no".
    /// </summary>
    private const int NotStored = -1;

    private readonly LoopbackHttpsServer _server = new(_ => LoopbackReply.NotFound);
    private readonly Machine _machine = Machine.AtLevel(3);

    /// <summary>
    /// Authority keeps the port and drops the scheme, as in "localhost:8443", the form in which the
    /// settings take a host.
    /// </summary>
    private string Host => new Uri(_server.Url).Authority;

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The country is matched in any case ("gb" works), but the region code is not: "CA" shows the
    /// popup and "ca" doesn't. An empty country shows nothing.
    /// </summary>
    [Theory]
    [InlineData("gb", "", true)]
    [InlineData("US", "CA", true)]
    [InlineData("US", "ca", false)]
    [InlineData("US", "NY", false)]
    [InlineData("", "", false)]
    public void ThePrivacyPopupShowsWhereTheServicePlacesThePlayer(string country, string region, bool shows)
    {
        _server.Answer = _ => LoopbackReply.Ok($$"""{"ip": "192.0.2.1", "country": "{{country}}", "region": "{{region}}"}""");

        using var game = Start(privacy => privacy with { RegionLookupHost = Host, RegionLookupToken = "a&b" });

        Assert.Equal(shows, game.Shown<GDPRPopController>() is not null);
        // Where no popup is needed, the start itself stores 1, as if it had been accepted. Where
        // it shows, the key stays unset and reads as 0.
        Assert.Equal(shows ? 0 : 1, _machine.Prefs.GetInt(GDPRCheck.KEY_GDPR));
        var request = Assert.Single(_server.Requests);
        // The token travels in a form body, so its "&" must be escaped as %26 or it would split
        // the field in two.
        Assert.Equal(("POST", "/nodeapi/iplookup", "token=a%26b"), (request.Method, request.Path, request.Body));
        Assert.Equal("192.0.2.1", _machine.Services.EventsNamed("user_region").Single().Text("ip"));
    }

    [Fact]
    public void ThePopupReturnsAtEveryStartUntilItIsAccepted()
    {
        _server.Answer = _ => LoopbackReply.Ok("""{"country": "IT"}""");
        using var game = Start(privacy => privacy with { RegionLookupHost = Host });

        // Restarts before the popup is accepted, so this second start must look up the region and
        // show the popup again.
        Restart(game);
        game.Tap<GDPRPopController>("onClickTerm");
        game.Tap<GDPRPopController>("onClickPrivacy");
        game.Tap<GDPRPopController>("onClickYes");
        game.WaitUntilGone<GDPRPopController>();
        Restart(game);

        Assert.Equal([Game.Settings.Links.Terms, Game.Settings.Links.Privacy], _machine.Device.OpenedUrls);
        // Three starts but two requests: once the popup is accepted, the last start no longer
        // asks.
        Assert.Equal(2, _server.Requests.Count);
        Assert.Null(game.Shown<GDPRPopController>());
    }

    /// <summary>
    /// The rows are a server error, a reply that isn't JSON and no host at all. Each falls back to
    /// the device's region, and SE calls for the popup.
    /// </summary>
    [Theory]
    [InlineData(true, 500, "{}")]
    [InlineData(true, 200, "<html>")]
    [InlineData(false, 200, "{}")]
    public void WithoutAnAnswerTheDevicesRegionDecides(bool hostIsSet, int status, string body)
    {
        _server.Answer = _ => LoopbackReply.Ok(body) with { Status = status };
        _machine.Device.Region = "SE";
        _machine.Log.Expect("[GDPRCheck]");

        using var game = Start(privacy => hostIsSet ? privacy with { RegionLookupHost = Host } : privacy);

        Assert.NotNull(game.Shown<GDPRPopController>());
        Assert.Equal("None", _machine.Services.EventsNamed("user_region").Single().Text("country"));
        // Without a host nothing is sent and nothing is logged as an error; a failed lookup costs
        // one request and one error.
        Assert.Equal(hostIsSet ? (1, 1) : (0, 0), (_server.Requests.Count, game.Log.Errors.Count));
    }

    /// <summary>
    /// Both country and region must match: Virginia counts in the US but not under ZA. The last
    /// reply is cut off, so nothing can be stored from it.
    /// </summary>
    [Theory]
    [InlineData("""{"country": "US", "region": "California"}""", 1)]
    [InlineData("""{"country": "US", "region": "Virginia"}""", 1)]
    [InlineData("""{"country": "US", "region": "New York"}""", 0)]
    [InlineData("""{"country": "ZA", "region": "Virginia"}""", 0)]
    [InlineData("""{"country": "US", """, NotStored)]
    public void TheCustomRegionIsLookedUpUntilAnAnswerIsStored(string reply, int stored)
    {
        _server.Answer = _ => LoopbackReply.Ok(reply);
        _machine.Log.Expect("Exception : ");
        var type = stored == 1 ? VeruzEvozType.Custom : VeruzEvozType.None;

        using var game = Start(privacy => privacy with { GeolocationHost = Host });
        Assert.Equal(type, VeruzEvozManager.GdprType);
        Restart(game);

        Assert.Equal(type, VeruzEvozManager.GdprType);
        Assert.Equal(stored, _machine.Prefs.GetInt(VeruzEvozUtilities.IsCustomGdprRegionKey, NotStored));
        // Any stored answer, even 0, spares the second start its request. The unreadable reply
        // stores nothing, so both starts ask and both log an error.
        Assert.Equal(stored == NotStored ? (2, 2) : (1, 0), (_server.Requests.Count, game.Log.Errors.Count));
        Assert.All(_server.Requests, request => Assert.Equal(("GET", "/"), (request.Method, request.Path)));
    }

    [Fact]
    public void ALookupThatNeverAnswersHoldsNothingUp()
    {
        _server.Answer = _ => LoopbackReply.Stall();
        // Uses Connect alone, because Start would wait for the number of requests in flight to
        // reach zero, which stalled replies prevent.
        Connect(privacy => privacy with { GeolocationHost = Host, RegionLookupHost = Host });

        using var game = HeadlessGame.Start(_machine);
        game.RunUntil(() => _server.Requests.Count == 2);

        Assert.Equal(VeruzEvozType.None, VeruzEvozManager.GdprType);
        Assert.Equal(2, WebRequest.InFlight);
        // The ads must start while both requests are still open.
        game.WaitForAds();
    }

    private static void Restart(HeadlessGame game)
    {
        game.Restart();
        WaitForAnswers(game);
    }

    private static void WaitForAnswers(HeadlessGame game)
    {
        // Lets the game send its requests first; checked at once, the count could be zero simply
        // because none had begun. The second advance gives the game frames in which to act on the
        // replies.
        game.Advance(0.1f);
        game.RunUntil(() => WebRequest.InFlight == 0);
        game.Advance(0.1f);
    }

    private void Connect(Func<PrivacySettings, PrivacySettings> adjust)
    {
        _machine.Http = _server.Handler;
        _machine.AdjustSettings = settings => settings with { Privacy = adjust(settings.Privacy) };
    }

    private HeadlessGame Start(Func<PrivacySettings, PrivacySettings> adjust)
    {
        Connect(adjust);
        var game = HeadlessGame.Start(_machine);
        WaitForAnswers(game);
        return game;
    }
}
