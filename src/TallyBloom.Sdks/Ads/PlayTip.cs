namespace TallyBloom.Sdks.Ads;

/// <param name="Index">Which of the ad's pictures goes with it.</param>
internal readonly record struct PlayTip(int Index, string Title, string Text);
