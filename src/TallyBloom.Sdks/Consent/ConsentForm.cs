namespace TallyBloom.Sdks.Consent;

/// <summary>Asks whether ads may be shown.</summary>
public abstract class ConsentForm
{
    public abstract void Ask(Action<bool> onAnswer);
}
