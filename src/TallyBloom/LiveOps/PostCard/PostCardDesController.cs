/*
 * Plays the tips as one sequence. Open hides each tip and queues its reveal, and the last step
 * sets _clickFlag, without which onClose does nothing.
 */
using TallyBloom.LiveOps.Events;

namespace TallyBloom.LiveOps.PostCard;

/// <summary>Explains an event, one tip after another. It cannot be closed before the last.</summary>
public sealed class PostCardDesController : UIPopupBase
{
    private static readonly float[] TipDelays = [0.2f, 0.5f, 0.5f, 0.5f, 0.5f, 1];

    [Bind] private Node[] tipNodeList = [];

    private bool _clickFlag;

    public static PostCardDesController? createAndPopup(ActivityBase activity) =>
        EventScreens.Open<PostCardDesController>(activity.getDesPrefabPath(), activity);

    public override void Open(object?[] args)
    {
        base.Open([]);
        var sequence = this.Animate();
        // Zip stops at the shorter list: four tips use the first four delays, and closing is
        // possible after 0.2 + 0.5 + 0.5 + 0.5 = 1.7 seconds.
        foreach (var (tip, delay) in tipNodeList.Zip(TipDelays))
        {
            tip.Active = false;
            sequence.Wait(delay).Then(() => Reveal(tip));
        }

        sequence.Then(() => _clickFlag = true);
    }

    [Handler]
    private void onClose()
    {
        if (_clickFlag) Close();
    }

    private static void Reveal(Node tip)
    {
        tip.Active = true;
        Util.popupAnim(tip);
    }
}
