namespace TallyBloom.Settings;

/// <summary>A settings file cannot be used. The message is one line, fit to show to whoever wrote the file.</summary>
public sealed class SettingsException(string path, string problem) : Exception($"{path}: {problem}");
