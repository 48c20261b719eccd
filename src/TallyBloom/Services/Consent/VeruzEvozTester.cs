/*
 * Wires three buttons: one resets the consent service's state, the other two show and hide the
 * settings tab.
 */
namespace TallyBloom.Services.Consent;

/// <summary>A panel for trying the consent flow out by hand.</summary>
public sealed class VeruzEvozTester : Component
{
    [Bind] private Button resetConsentButton = null!;
    [Bind] private Button openSettingsButton = null!;
    [Bind] private Button closeSettingsButton = null!;
    [Bind] private Node settingsTab = null!;

    protected override void OnCreate()
    {
        // Binds the consent service in place when the panel is created.
        resetConsentButton.Click += Game.Services.Consent.Reset;
        openSettingsButton.Click += () => settingsTab.Active = true;
        closeSettingsButton.Click += () => settingsTab.Active = false;
    }
}
