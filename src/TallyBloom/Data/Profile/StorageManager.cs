/*
 * Carries a storage key and a set of plain properties. Setting one only stores the value, because
 * no code in the class reads them or reacts to a change. m_UploadPeriod starts at 1, the others at
 * false or 0.
 */
namespace TallyBloom.Data.Profile;

/// <summary>Reserved for uploading the preference store to a game server. Nothing starts it.</summary>
public sealed class StorageManager : SingletonPersistent<StorageManager>
{
    public const string STORAGE_KEY = "game_data";

    public float m_UploadPeriod { get; set; } = 1;
    public bool m_UseLocalData { get; set; }
    public bool m_HaveLocalData { get; set; }
    public bool isDirty { get; set; }
    public bool isLocalDirty { get; set; }
    public bool isThisTimeUpload { get; set; }
    public bool isNextTimeUpload { get; set; }
    public bool isInterruptUpload { get; set; }
    public bool m_NextUploadWholeStorage { get; set; }
    public bool m_UploadImmediately { get; set; }
    public float uploadTimes { get; set; }

    public string GetStorageKey() => STORAGE_KEY;
}
