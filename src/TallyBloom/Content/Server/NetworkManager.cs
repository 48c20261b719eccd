using System.Text.RegularExpressions;

namespace TallyBloom.Content.Server;

/// <summary>The queue of requests to the game server. Dormant: with no address set, each one ends as "offline".</summary>
public sealed partial class NetworkManager : Singleton<NetworkManager>
{
    private const int DefaultTimeout = 10;
    private const string Hidden = "***";

    private readonly List<Task> taskList = [];

    public string host { get; set; } = Config.GetServerURL(ServerURLType.LOGIN_SERVER_URL);

    public string serverPath { get; set; } = "";

    public int playerId { get; set; }

    /// <summary>Given by the server at login.</summary>
    public string token { get; set; } = "";

    public string secret { get; set; } = Game.Settings.Server.SigningText;

    public long serverTime { get; set; }

    public long serverTimBias { get; set; }

    public int PendingCount => taskList.Count;

    /// <param name="para">The body, when it is not to be the request as JSON.</param>
    /// <param name="urlPara">Further query fields.</param>
    public void Send(
        C2SBaseProtocol msg, Action<S2CBaseProtocol, string>? onFinished = null, Action<long, string>? onError = null,
        string? para = null, IReadOnlyDictionary<string, string>? urlPara = null, bool addChecksum = false,
        int timeout = DefaultTimeout)
    {
        if (host.IsNullOrEmpty() || (msg.Protocol != ServerPaths.Login && token.IsNullOrEmpty()))
        {
            onError?.Invoke(0, "offline");
            return;
        }

        var url = host + msg.Protocol;
        Enqueue(new Task(this, msg, url, para, urlPara, timeout, onFinished, onError) { addChecksum = addChecksum });
    }

    /// <summary>Sends to a full address, logged in or not.</summary>
    public void SendExtral(
        C2SBaseProtocol msg, string url, Action<S2CBaseProtocol, string>? onFinished = null, Action<long, string>? onError = null,
        string? para = null, IReadOnlyDictionary<string, string>? urlPara = null, int timeout = DefaultTimeout) =>
        Enqueue(new Task(this, msg, url, para, urlPara, timeout, onFinished, onError) { customTask = true });

    /// <summary>Without effect while the game has no accounts.</summary>
    public void SetPlayerId(int serVerPlayerId)
    {
    }

    /// <summary>To be run on every frame while requests are pending.</summary>
    public void Update()
    {
        // Over a copy, because an error callback may send again.
        foreach (var task in taskList.ToArray()) Advance(task);
        if (taskList is [var first, ..]) Advance(first);
    }

    [GeneratedRegex("""(?<="(?:token|checksum|secret)"\s*:\s*")[^"]*""", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex CredentialValue();

    private void Enqueue(Task task)
    {
        task.Init();
        taskList.Add(task);
    }

    private void Advance(Task task)
    {
        if (task.Update() == Task.TaskState.DONE) taskList.Remove(task);
    }

    /// <summary>Logs a line with the credentials blanked out, even a token that a login's answer has only just brought.</summary>
    private void LogRedacted(string line, string checksum)
    {
        foreach (var credential in (string[])[checksum, token, secret])
        {
            if (credential.Length > 0) line = line.Replace(credential, Hidden, StringComparison.Ordinal);
        }

        Log.Info(CredentialValue().Replace(line, Hidden));
    }
}
