/*
 * Checks what zelvoJson hands its callbacks for a late answer, a body that is no JSON, a body that
 * maps onto an object and a failure status. Each test starts a loopback server, opens a
 * ContentWorld, sends its requests and then steps the world until the callbacks have run. The
 * server works in real time while the time-out runs on the world's stepped clock, so a test must
 * let requests travel before it moves that clock far.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Marvik.App.Tests.Content.Download;

[Collection(ContentServerCollection.Name)]
public sealed class JsonRequestTests
{
    [Fact]
    public void A_late_answer_is_a_time_out_told_by_text_for_a_get_and_by_the_empty_request_error_for_a_post()
    {
        using var server = new LoopbackServer(async context =>
        {
            // Holds the answer back in real time, so that the time-out on the stepped clock comes
            // first.
            await Task.Delay(TimeSpan.FromSeconds(30));
            await LoopbackServer.Answer(context, "{}"u8.ToArray());
        });
        using var world = new ContentWorld();
        List<(JsonNode?, string, string, zelvoJson.error)> answers = [];

        zelvoJson.GetJsonFromUrl(server.Host + "/status", (value, text, error, code) => answers.Add((value, text, error, code)));
        zelvoJson.PostJsonFromUrl(server.Host + "/form", (value, text, error, code) => answers.Add((value, text, error, code)), new() { ["a"] = "1" });
        // Sent as the calls return; stepping while they travel would eat into the time-out.
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 2, TimeSpan.FromSeconds(10)));
        // Brackets the time-out: nothing has been told at 19.5 stepped seconds, both requests have
        // ended by 20.5.
        world.Wait(19.5f);
        Assert.Empty(answers);

        world.Wait(1);
        // The code is the same for both requests, but the POST leaves the error text empty, so a
        // caller can't detect a time-out by text alone.
        Assert.Equal([(null, "", "Timeout occured!", zelvoJson.error.TIMEOUT), (null, "", "", zelvoJson.error.TIMEOUT)], answers);
    }

    [Fact]
    public void An_answer_that_is_no_json_is_a_parser_failure_with_its_text_and_json_maps_onto_fields()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Answer(context, Encoding.UTF8.GetBytes(
            context.Request.Url!.AbsolutePath == "/good" ? "{\"version\":7,\"name\":\"Ofen\"}" : "<html>busy</html>")));
        using var world = new ContentWorld();
        List<string> answers = [];

        zelvoJson.GetJsonFromUrl(server.Host + "/bad", (value, text, error, code) => answers.Add($"{value is null} {text} [{error}] {code}"));
        zelvoJson.GetJsonFromUrl<Status>(server.Host + "/good", (value, _, error, code) => answers.Add($"{value?.version} {value?.name} [{error}] {code}"));
        world.Settle(() => answers.Count == 2, "both answers");

        // The two answers may arrive in either order, so they are sorted; by ordinal comparison
        // "7" comes before "True".
        Assert.Equal(["7 Ofen [] NONE", "True <html>busy</html> [] PARSER_EXCEPTION"], answers.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_failure_status_is_a_request_error()
    {
        using var server = new LoopbackServer(context => LoopbackServer.Answer(context, null, 500));
        using var world = new ContentWorld();
        // Null means no answer yet, which keeps the wait from mistaking an enum value for one.
        zelvoJson.error? code = null;

        zelvoJson.GetJsonFromUrl(server.Host + "/x", (_, _, _, answer) => code = answer);
        world.Settle(() => code is not null, "the answer");

        Assert.Equal(zelvoJson.error.WWW_ERROR, code);
    }

    /// <summary>
    /// Filled by field name from the keys of the "/good" body, so renaming a field breaks the
    /// mapping.
    /// </summary>
    public sealed class Status
    {
        public int version;
        public string name = "";
    }
}
