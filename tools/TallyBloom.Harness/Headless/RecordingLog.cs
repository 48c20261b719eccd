using TallyBloom.Engine.Diagnostics;

namespace TallyBloom.Harness.Headless;

/// <summary>Keeps what the game logs, and turns an error that nobody expected into a failure.</summary>
public sealed class RecordingLog : ILogSink
{
    private readonly List<string> _expected = [];
    private readonly List<string> _unexpected = [];

    public List<string> Lines { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>From now on, errors that contain this text are recorded but fail nothing.</summary>
    public void Expect(string text) => _expected.Add(text);

    public void Write(LogLevel level, string message)
    {
        Lines.Add(message);
        if (level != LogLevel.Error) return;

        Errors.Add(message);
        if (!_expected.Exists(text => message.Contains(text, StringComparison.Ordinal))) _unexpected.Add(message);
    }

    public void ThrowIfFaulted()
    {
        if (_unexpected.Count == 0) return;

        var errors = string.Join('\n', _unexpected);
        _unexpected.Clear();
        throw new PlayException($"The game logged an error:\n{errors}");
    }
}
