using System.Collections;
using System.Net.Http.Headers;
using System.Text;
using Platform;

namespace Velmora;

/// <summary>
/// Posts a text message as JSON to a chat service's webhook. An address is a secret (whoever holds it can post):
/// none is built in, callers keep theirs in the user's configuration (<see cref="UserSecrets"/>) and pass its
/// value, and no log line holds any part of it. Only an absolute https address, or http to this machine, is
/// accepted. Each post runs as its own routine over one shared client; nothing is reported back or retried.
/// </summary>
public static class API_C
{
    public const string LogStr = "Velmora API) ";

    /// <summary>The chat service whose webhook receives the message.</summary>
    public enum PlatformType
    {
        None = 0,
        Discord = 1,
        Slack = 2,
    }

    static readonly HttpClient Client = new();
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static void SendMessage_Func(PlatformType _platformType, string _webhookUrl, string _msgStr, bool _isLog) =>
        Routine_C.StartRoutine_Func(PostToDiscord_Cor(_platformType, _webhookUrl, _msgStr, _isLog));

    /// <summary>Posts into one thread of a channel: the thread ID is added to the address as the query value "thread_id".</summary>
    public static void SendMsgToDiscordPost_Func(string _webhookUrl, string _postID, string _msgStr, bool _isLog)
    {
        if (_webhookUrl == null || Velmora_Library.IsNullOrWhiteSpace_Func(_postID))
        {
            Log.Error(LogStr + "A thread post needs an address and a thread ID; nothing is sent");
            return;
        }
        var url = _webhookUrl + (_webhookUrl.Contains('?') ? "&" : "?") + "thread_id=" + Uri.EscapeDataString(_postID);
        SendMessage_Func(PlatformType.Discord, url, _msgStr, _isLog);
    }

    /// <summary>
    /// A blank message is sent as "Empty"; Discord takes it under "content", Slack under "text", any other type
    /// sends nothing. The routine waits for the answer, which is read in full and released unexamined (so
    /// <paramref name="_isLog"/> changes nothing); stopping the routine cancels the request.
    /// </summary>
    static IEnumerator PostToDiscord_Cor(PlatformType _platformType, string _webhookUrl, string _msgStr, bool _isLog)
    {
        if (Velmora_Library.IsNullOrWhiteSpace_Func(_msgStr)) _msgStr = "Empty";
        string? key = _platformType switch
        {
            PlatformType.Discord => "content",
            PlatformType.Slack => "text",
            _ => null,
        };
        if (key == null) yield break;
        if (!TryGetAddress_Func(_webhookUrl, out var address))
        {
            Log.Error(LogStr + "The webhook address is refused: only an absolute https address, or http to this machine, is accepted; nothing is sent");
            yield break;
        }

        var content = new ByteArrayContent(Utf8.GetBytes(Json.Serialize(new Dictionary<string, string> { [key] = _msgStr })));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        using var cancel = new CancellationTokenSource();
        var send = SendAsync(request, cancel.Token);
        try
        {
            while (!send.IsCompleted) yield return null;
        }
        finally
        {
            if (!send.IsCompleted) cancel.Cancel();
        }
        if (send.Result is { } failure) Log.Warning(LogStr + "The webhook post did not complete (" + failure + ")");
    }

    static bool TryGetAddress_Func(string? _url, out Uri _address) =>
        Uri.TryCreate(_url, UriKind.Absolute, out _address!)
        && (_address.Scheme == Uri.UriSchemeHttps || _address.Scheme == Uri.UriSchemeHttp && _address.IsLoopback);

    /// <summary>None once the answer has been read and released; else the failure's kind, never its text, which may name the address.</summary>
    static async Task<string?> SendAsync(HttpRequestMessage _request, CancellationToken _token)
    {
        try
        {
            using var response = await Client.SendAsync(_request, HttpCompletionOption.ResponseContentRead, _token).ConfigureAwait(false);
            return null;
        }
        catch (Exception e)
        {
            return e.GetType().Name;
        }
    }
}
