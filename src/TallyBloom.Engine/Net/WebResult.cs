namespace TallyBloom.Engine.Net;

public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No whole answer was received: no connection, a time-out, a body cut short, a full disk, an abort.</summary>
    NetworkError,

    /// <summary>The server answered with a status other than 2xx.</summary>
    HttpError,
}
