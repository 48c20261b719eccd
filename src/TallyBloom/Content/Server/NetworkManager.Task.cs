/*
 * Carries one request to its answer by polling. Init completes the address and must run once,
 * before the first Update, because a second run would append a second query. The first Update
 * sends the request, later ones check whether it is done, and the returned state tells the caller
 * when to stop. A failure goes to onError unless the task is custom.
 */
using TallyBloom.Engine.Net;

namespace TallyBloom.Content.Server;

public sealed partial class NetworkManager
{
    /// <summary>One request, from the queue to its answer.</summary>
    private sealed class Task(
        NetworkManager network, C2SBaseProtocol msg, string url, string? para, IReadOnlyDictionary<string, string>? urlPara,
        int timeout, Action<S2CBaseProtocol, string>? onFinished, Action<long, string>? onError)
    {
        private readonly HttpType taskType = msg.GetHttpType();
        private readonly string protocol = msg.Protocol;
        private readonly string protocolName = msg.ProtocolName;
        /// <summary>
        /// Fixed at construction, so later changes to msg don't reach the body; a non-empty para
        /// replaces the message's own JSON.
        /// </summary>
        private readonly string content = para.IsNullOrEmpty() ? msg.ToJson() : para;
        private string _checksum = "";
        private TaskState state;
        private WebRequest? www;

        public enum TaskState
        {
            IDLE = 0,
            DOING = 1,
            DONE = 2,
        }

        public bool addChecksum { get; init; }

        /// <summary>Goes to an address of the caller's own; its failures are not reported.</summary>
        public bool customTask { get; init; }

        /// <summary>Kept for the day that answers are parsed; nothing calls it yet.</summary>
        public Action<S2CBaseProtocol, string>? onFinished { get; } = onFinished;

        private bool IsPost => taskType == HttpType.POST;

        /// <summary>Adds the query to the address.</summary>
        public void Init()
        {
            // These keep their address as given: urlPara is left out too, and _checksum stays
            // empty.
            if ((IsPost && customTask) || protocol == ServerPaths.Login) return;

            List<KeyValuePair<string, string>> fields = [new("token", network.token)];
            // Hashes the same string that Start posts, followed by the secret.
            if (IsPost && addChecksum) fields.Add(new("checksum", _checksum = Sha1.HashEx(content + network.secret)));
            if (urlPara is not null) fields.AddRange(urlPara);
            url += "?" + string.Join('&', fields.Select(Encode));

            static string Encode(KeyValuePair<string, string> field) =>
                $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}";
        }

        public TaskState Update()
        {
            // Sending and finishing take separate calls, so even an immediate answer needs a
            // second Update.
            if (state == TaskState.IDLE) Start();
            else if (www is { IsDone: true }) Finish(www);
            return state;
        }

        private void Start()
        {
            state = TaskState.DOING;
            // The query holds the token, so only the part before it is logged.
            network.LogRedacted("Load from www : " + url.Split('?')[0], _checksum);
            if (IsPost) network.LogRedacted("params : " + content, _checksum);
            www = IsPost ? WebRequest.PostJson(url, content, timeout) : WebRequest.Get(url, timeout);
        }

        private void Finish(WebRequest request)
        {
            // Set before onError runs, so a callback that throws is not called again by the next
            // Update.
            state = TaskState.DONE;
            www = null;
            if (request.IsSuccess) network.LogRedacted(protocolName + " response : \n" + request.Text, _checksum);
            else if (!customTask) onError?.Invoke(request.StatusCode, request.Error ?? "");
        }
    }
}
