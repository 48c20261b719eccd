using TallyBloom.Sdks.Ads;

namespace TallyBloom.Services.Ads;

/// <summary>One full-screen ad, from the request to show it until the service says that it has gone.</summary>
internal sealed class AdView(AdInfo ad)
{
    public AdInfo Ad => ad;

    public Countdown? Deadline { get; set; }

    /// <summary>Reported as failed when it did not come up in time. What the service says of it later is not passed on.</summary>
    public bool IsGivenUp { get; set; }

    /// <summary>The service has said something of it.</summary>
    public bool IsHeard { get; set; }

    /// <summary>The first notice dropped for it has been logged.</summary>
    public bool IsDropLogged { get; set; }
}
