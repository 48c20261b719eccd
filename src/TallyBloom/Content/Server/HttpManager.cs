using System.Globalization;

namespace TallyBloom.Content.Server;

/// <summary>The session with the game server: its heartbeat clock and the hooks around a profile upload. Dormant.</summary>
public sealed class HttpManager : Singleton<HttpManager>
{
    private const int m_HeartBeatInterval = 300;
    private const int ErrorMemorySeconds = 60;

    private readonly Queue<Action> m_PreProfileListener = [];
    private readonly Queue<Action> m_PostProfileListener = [];
    private bool m_StartHeartBeat;

    public int HeartBeatInterval => m_HeartBeatInterval;

    /// <summary>Seconds until the next beat.</summary>
    public float m_HeartBeatTime { get; private set; }

    public bool m_IsUploadStorage { get; private set; }

    public bool m_SetUploadWholeStorage { get; set; }

    public bool m_AskLoggingIn { get; set; }

    /// <summary>Unix seconds; 0 when no error is on record.</summary>
    public long m_LastUploadErrorTime { get; private set; }

    public long m_LastUpdateWholeStorageTime { get; set; }

    public void StartHeartBeat()
    {
        m_StartHeartBeat = true;
        HeartBeat();
    }

    public void HeartBeat() => m_HeartBeatTime = m_HeartBeatInterval;

    public void Update(float seconds)
    {
        if (!m_StartHeartBeat) return;
        m_HeartBeatTime -= seconds;
        if (m_HeartBeatTime <= 0) HeartBeat();
    }

    public void ListenToPreProfileUpdate(Action cb) => m_PreProfileListener.Enqueue(cb);

    public void ListenToPostProfileUpdate(Action cb) => m_PostProfileListener.Enqueue(cb);

    /// <summary>Announces an upload. There is no server to take one, so it never finishes.</summary>
    public void UploadStorage(Action? uploadFinishCallback, bool uploadWholeStorage)
    {
        if (m_IsUploadStorage) return;
        m_IsUploadStorage = true;
        CallOnce(m_PreProfileListener);
    }

    public void PostProfileUpdateEnd() => CallOnce(m_PostProfileListener);

    public void UpgradeStateError(int errorCode)
    {
        var now = TimeUtil.TotalSeconds();
        if (m_LastUploadErrorTime == 0) m_LastUploadErrorTime = now;
        else if (now - m_LastUploadErrorTime > ErrorMemorySeconds) m_LastUploadErrorTime = 0;
    }

    public string GetErrorCode(string urlConst, int errno) =>
        HttpErrorCode.PrefixOf(urlConst) + errno.ToString(CultureInfo.InvariantCulture);

    // With no server there is no connection to restore, so these three have no effect.
    public void TryToReConnect() { }

    public void ForceReConnect() { }

    public void CheckSessionError(S2CBaseProtocol msg) { }

    private static void CallOnce(Queue<Action> listeners)
    {
        for (var waiting = listeners.Count; waiting > 0 && listeners.TryDequeue(out var listener); waiting--) listener();
    }
}
