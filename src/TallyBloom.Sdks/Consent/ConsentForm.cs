/*
 * Hands the player's choice to the callback given to Ask.
 */
namespace TallyBloom.Sdks.Consent;

/// <summary>Asks whether ads may be shown.</summary>
internal sealed class ConsentForm : ServiceDialog
{
    private Action<bool>? _onAnswer;

    public void Ask(Action<bool> onAnswer) => _onAnswer = onAnswer;

    [Handler]
    private void OnAllow() => Answer(true);

    [Handler]
    private void OnRefuse() => Answer(false);

    private void Answer(bool allowed)
    {
        // Makes the form deaf to taps before the callback runs, which does not wait for the fade.
        DismissForGood();
        _onAnswer?.Invoke(allowed);
    }
}
