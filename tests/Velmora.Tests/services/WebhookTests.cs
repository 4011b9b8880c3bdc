/*
 * Sends webhook messages to an HTTP server on this machine and checks the request, the log and the
 * end of the routine that carries the post. An accepted post runs as a routine that advances only
 * when the host runs a frame, while the answer arrives on other threads, so tests call
 * RunUntilDone before they look at the result. A refused post starts no routine and can be checked
 * at once. The tests also hold that the webhook address, which works like a password, does not
 * reach the log.
 */
using Newtonsoft.Json.Linq;
using Platform;
using static Velmora.API_C;
using static Velmora.Tests.Services.LocalHttpServer;

namespace Velmora.Tests.Services;

public sealed class WebhookTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly LocalHttpServer server = new();
    readonly LogCapture log = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when this
    /// object, which runs the routines, is added to the scene.
    /// </summary>
    public WebhookTests() => new SceneObject(nameof(RoutineClass_C)).AddComponent<RoutineClass_C>();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
        server.Dispose();
    }

    int Running => host.Engine.Routines.RunningCount;

    /// <summary>Frames until every post's routine has ended; the answer comes on the client's own threads.</summary>
    void RunUntilDone()
    {
        // The limit turns a post that hangs into a failed assert instead of an endless test. The 1
        // ms sleep gives the network threads time to work, so the loop waits for about ten seconds
        // or more before it gives up.
        for (int i = 0; i < 10_000 && Running > 0; i++)
        {
            host.RunFrame();
            if (Running > 0) Thread.Sleep(1);
        }
        Assert.Equal(0, Running);
    }

    /// <summary>No line of the log holds the server's port or the address's path.</summary>
    void AssertNoAddressLogged()
    {
        foreach (var line in log.Lines)
        {
            Assert.DoesNotContain(server.Port.ToString(), line.Message);
            Assert.DoesNotContain("PATH-SECRET", line.Message);
            Assert.DoesNotContain("127.0.0.1", line.Message);
        }
    }

    /// <summary>
    /// Each row gives the platform, its JSON key, the message and the text expected to arrive.
    /// Quotes, backslashes, a line break and non-ASCII characters must survive unchanged, while a
    /// blank or null message is sent as "Empty".
    /// </summary>
    public static TheoryData<API_C.PlatformType, string, string, string> Bodies => new()
    {
        { API_C.PlatformType.Discord, "content", "He said \"hi\" \\ C:\\path\n둘째 줄 ✓", "He said \"hi\" \\ C:\\path\n둘째 줄 ✓" },
        { API_C.PlatformType.Slack, "text", "He said \"hi\" \\ C:\\path\n둘째 줄 ✓", "He said \"hi\" \\ C:\\path\n둘째 줄 ✓" },
        { API_C.PlatformType.Discord, "content", "  \n", "Empty" },
        { API_C.PlatformType.Slack, "text", null!, "Empty" },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_message_is_posted_as_a_json_object_of_one_key_in_utf8_with_the_exact_header(API_C.PlatformType _type, string _key, string _message, string _sent)
    {
        SendMessage_Func(_type, server.Address(), _message, true);
        RunUntilDone();

        var received = server.Next();
        Assert.Equal("POST", received.Method);
        Assert.Equal("/hooks/7781/zq-PATH-SECRET", received.Target);
        // An exact match: a value with a charset suffix, such as "application/json;
        // charset=utf-8", would fail.
        Assert.Equal("application/json", received.Headers["Content-Type"]);
        var body = JObject.Parse(received.Text);
        Assert.Equal([_key], body.Properties().Select(p => p.Name));
        Assert.Equal(_sent, (string)body[_key]!);
        Assert.Equal(1, server.Answered);
        Assert.Empty(log.Errors);
        AssertNoAddressLogged();
    }

    /// <summary>
    /// An existing query is kept and thread_id is added after it. The ID has to be escaped: left
    /// raw, "1&amp;x=2" would arrive as two values, thread_id=1 and x=2, and everything from the #
    /// in the last row would be cut off as a fragment.
    /// </summary>
    [Theory]
    [InlineData("/hooks/1/zq-PATH-SECRET", "42", "thread_id=42")]
    [InlineData("/hooks/1/zq-PATH-SECRET?wait=true", "42", "wait=true|thread_id=42")]
    [InlineData("/hooks/1/zq-PATH-SECRET", "1&x=2", "thread_id=1&x=2")]
    [InlineData("/hooks/1/zq-PATH-SECRET", "스레드 #7", "thread_id=스레드 #7")]
    public void A_thread_post_adds_the_thread_id_as_one_query_value(string _path, string _postID, string _query)
    {
        SendMsgToDiscordPost_Func(server.Address(_path), _postID, "hello", false);
        RunUntilDone();

        var received = server.Next();
        Assert.Equal(_query, string.Join("|", received.Query().Select(q => q.Name + "=" + q.Value)));
        Assert.Equal("hello", (string)JObject.Parse(received.Text)["content"]!);
        AssertNoAddressLogged();
    }

    /// <summary>
    /// An error status is still a complete answer, so it brings no warning. A dropped connection
    /// leaves nothing answered and logs one warning that names only the exception's type, since its
    /// message could reveal the address.
    /// </summary>
    [Theory]
    [InlineData(AnswerType.ServerError, 1, null)]
    [InlineData(AnswerType.Drop, 0, "Velmora API) The webhook post did not complete (HttpRequestException)")]
    public void A_failed_answer_or_a_dropped_connection_ends_the_routine_quietly(AnswerType _answer, int _answered, string? _warning)
    {
        server.Answer = _answer;
        SendMessage_Func(API_C.PlatformType.Discord, server.Address(), "hello", true);
        RunUntilDone();

        // Takes the request that arrived, which shows that the post was sent in both cases and
        // failed only afterwards.
        server.Next();
        Assert.Equal(_answered, server.Answered);
        Assert.Empty(log.Errors);
        Assert.Equal(_warning == null ? [] : [_warning], log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message));
        AssertNoAddressLogged();
    }

    [Fact]
    public void Platform_none_sends_nothing_and_ends_at_once()
    {
        SendMessage_Func(API_C.PlatformType.None, server.Address(), "hello", true);

        Assert.Equal(0, Running);
        host.RunFrame();
        Assert.Empty(server.Requests);
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// The rows cover plain http to other machines, other schemes even when they point at this
    /// machine, paths without a scheme, and blank or null. Each is turned down before a routine
    /// starts, so the running count is 0 without a frame.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/hooks/zq-PATH-SECRET")]
    [InlineData("http://10.1.2.3/hooks/zq-PATH-SECRET")]
    [InlineData("ftp://127.0.0.1/hooks/zq-PATH-SECRET")]
    [InlineData("file:///tmp/zq-PATH-SECRET")]
    [InlineData("/tmp/zq-PATH-SECRET")]
    [InlineData("hooks/zq-PATH-SECRET")]
    [InlineData("")]
    [InlineData(null)]
    public void An_address_that_is_not_https_or_http_to_this_machine_is_refused_and_nothing_is_sent(string? _address)
    {
        SendMessage_Func(API_C.PlatformType.Slack, _address!, "hello", true);

        Assert.Equal(0, Running);
        Assert.Equal(["Velmora API) The webhook address is refused: only an absolute https address, or http to this machine, is accepted; nothing is sent"], log.Errors);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("PATH-SECRET"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData(null)]
    public void A_thread_post_without_a_thread_id_is_refused(string? _postID)
    {
        // The address is a good one here, so the missing thread ID alone causes the refusal.
        SendMsgToDiscordPost_Func(server.Address(), _postID!, "hello", true);

        Assert.Equal(0, Running);
        Assert.Equal(["Velmora API) A thread post needs an address and a thread ID; nothing is sent"], log.Errors);
        AssertNoAddressLogged();
    }

    [Fact]
    public void Once_warm_a_frame_of_a_post_waiting_for_its_answer_allocates_nothing()
    {
        server.Answer = AnswerType.Hold;
        SendMessage_Func(API_C.PlatformType.Discord, server.Address(), "hello", true);
        server.Next();
        // These frames let one-time allocations happen before the measurement starts.
        for (int i = 0; i < 60; i++) host.RunFrame();

        long allocated = Allocations.LeastPerBatch(() => { for (int i = 0; i < 120; i++) host.RunFrame(); });

        Assert.Equal(0, allocated);
        // Proves that the routine was still waiting during the measured frames; had it ended
        // early, zero bytes would mean nothing.
        Assert.Equal(1, Running);
        server.Release();
        RunUntilDone();
        Assert.Equal(1, server.Answered);
    }
}
