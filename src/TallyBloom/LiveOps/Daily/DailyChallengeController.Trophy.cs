/*
 * Shows the month's trophy with its count and bar, and plays the award when the month is complete.
 * RefreshTrophy draws the resting state from the saved days; if the month is complete and
 * animation is wanted, AwardTrophy turns the trophy grey again, blocks input and sends the medals
 * through flyMedal. One medal's landing starts the clip, and a timer then restores the colour, the
 * input and the caller's callback.
 */
namespace TallyBloom.LiveOps.Daily;

// The month's trophy, and the medals that bring it to life when the month's last day is won.
public sealed partial class DailyChallengeController
{
    private const string AwardClip = "award";
    private const int MedalCount = 10;
    private const int MedalThatAwards = 1;
    private const float MedalStagger = 0.1f;
    private const float MedalSeconds = 0.5f;
    private const float AwardSeconds = 2.1f;

    /// <summary>From the trophy's middle to its cup, in world units.</summary>
    private static readonly Vector2 CupOffset = new(0, 0.3f);

    [Bind] private Image trophyImage = null!;

    /// <summary>The trophy in colour, which the award's clip fades in over the grey one.</summary>
    [Bind] private Image trophyImageExt = null!;
    [Bind] private Label completeLabel = null!;
    [Bind] private Image completeBar = null!;
    [Bind] private Animator animator = null!;
    [Bind] private Node effectLight = null!;
    [Bind] private Node animNode = null!;
    [Bind] private Template medalItemPrefab = null!;

    private void RefreshTrophy(bool anim, Action? callback)
    {
        var isComplete = Months.ShowTrophy(selectMonth, trophyImage, completeLabel);
        Daily.getMonthProgress(selectMonth, out var won, out var days);
        // The cast keeps the fraction: 15 days won of 30 fill 0.5, where integer division would
        // give 0.
        completeBar.FillAmount = (float)won / days;
        trophyImageExt.Sprite = trophyImage.Sprite;
        trophyImageExt.Node.Alpha = 0;
        if (isComplete && anim)
        {
            AwardTrophy(callback);
            return;
        }

        // Without the award the callback runs at once; with it, only after the medals and the
        // clip.
        effectLight.Active = isComplete;
        callback?.Invoke();
    }

    private void AwardTrophy(Action? callback)
    {
        // ShowTrophy has just coloured the completed trophy, so it goes back to grey for the clip
        // to start from.
        Months.SetEarned(trophyImage, false);
        UIManager.Instance.ForbidInteract(true);
        flyMedal(() =>
        {
            animator.SetTrigger(AwardClip);
            EffectManager.Instance.showParticleEffect("TrophyAward", animNode, trophyImage.Node.WorldPosition);
            this.After(AwardSeconds, () =>
            {
                Months.SetEarned(trophyImage, true);
                trophyImageExt.Node.Alpha = 0;
                UIManager.Instance.ForbidInteract(false);
                callback?.Invoke();
            });
        });
    }

    private void flyMedal(Action callback)
    {
        var path = Util.getAverageBezierPath(animNode.WorldPosition, trophyImage.Node.WorldPosition + CupOffset, clockwise: true);
        for (var index = 0; index < MedalCount; index++)
        {
            var medal = medalItemPrefab.Instantiate(animNode);
            var fullSize = medal.Scale;
            medal.SetScale(0);
            var flight = medal.Animate()
                .Wait(index * MedalStagger)
                .CurveToWorld(path[0], path[1], path[2], MedalSeconds, Ease.InSine).And.ScaleTo(fullSize, MedalStagger)
                .Then(medal.Destroy);
            // Index 1 waits 0.1 s and flies 0.5 s, so the award starts at about 0.6 s, while later
            // medals are still under way; the last lands at about 1.4 s.
            if (index == MedalThatAwards) flight.Then(callback);
        }

        AudioManager.Instance.playSound(AudioNames.Trophy);
    }
}
