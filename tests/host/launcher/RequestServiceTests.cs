/*
 * Sends requests through `NetWorkManager` to loopback servers and checks the body or diagnosis
 * that comes back, the log, and the form in which the data arrives. Each test hands the same
 * callback to success and failure, so `OnlyOutcomeOf` also proves that just one of them is called,
 * once. Timeouts are shortened only in the cases that have to run into them.
 */
using System.Net;
using System.Net.Sockets;

namespace Varnholt.Tests;

/// <summary>How requests succeed and fail.</summary>
public class RequestServiceTests : NetworkTest
{
    private readonly NetWorkManager network = new();

    /// <summary>
    /// Even 204 is reported as a failure. `{0}` in the expected text stands for the server's
    /// address, which is known only at run time.
    /// </summary>
    [Theory]
    [InlineData(200, "好", "好")]
    [InlineData(204, "", "Req Error, StatusCode : 204 req.State: FinishedNo Exception req is {0}/a  error  =  ")]
    [InlineData(500, "no", "Req Error, StatusCode : 500 req.State: FinishedNo Exception req is {0}/a  error  =  no")]
    public void Only_status_200_succeeds(int status, string body, string outcome)
    {
        Server.Answer = _ => Reply.Text(body, status);

        Assert.Equal(string.Format(outcome, Server.Url), Get(Server.Url + "/a"));
        // A failure writes one line to the log and a success none.
        Assert.Equal(status == 200 ? 0 : 1, Log.Lines.Count);
    }

    [Theory]
    [InlineData("cut off", "Error", "Request Finished with Error! ")]
    [InlineData("not an address", "Error", "Request Finished with Error! ")]
    [InlineData("a local file", "Error", "Request Finished with Error! ")]
    [InlineData("stalled", "TimedOut", "Processing the request Timed Out! req is http")]
    [InlineData("never connected", "ConnectionTimedOut", "Connection Timed Out! req is http")]
    public void A_request_without_an_answer_fails_once_and_says_why(string trouble, string state, string lastLine)
    {
        // It never accepts, so a secure connection to it never comes about.
        using var deaf = new TcpListener(IPAddress.Loopback, port: 0);
        deaf.Start();
        var url = Server.Url;
        switch (trouble)
        {
            case "cut off":
                // Five of ten promised bytes arrive before the connection ends, so the request has
                // a status but no complete answer, and the diagnosis says "res is nil".
                Server.Answer = _ => new Reply(new byte[10], CutAfter: 5);
                break;
            case "stalled":
                Server.Answer = _ => new Reply(new byte[10], StallAfter: 5);
                Http.RequestTimeout = ShortTimeout;
                break;
            case "never connected":
                url = $"https://{deaf.LocalEndpoint}";
                Http.ConnectTimeout = ShortTimeout;
                break;
            default:
                // The file is this test run's own assembly, which certainly exists, so the failure
                // cannot come from a missing file. "not an address" is itself passed as the
                // address.
                url = trouble == "a local file" ? new Uri(typeof(Stage).Assembly.Location).AbsoluteUri : trouble;
                break;
        }

        var diagnosis = Get(url);

        Assert.StartsWith($"Req Error, StatusCode : res is nil req.State: {state}", diagnosis);
        Assert.EndsWith("  error  =  No error", diagnosis);
        Assert.Contains(lastLine, Log.Lines[^1]);
    }

    [Fact]
    public void Forms_files_and_json_arrive_as_such()
    {
        // "b" is put in before "a" and holds a space and an ampersand, so the body shows both the
        // order of the fields and their escaping.
        Dictionary<string, string> fields = new() { ["b"] = "1 & 2", ["a"] = "3" };
        Dictionary<string, (byte[], string)> files = new() { ["log"] = ("lines"u8.ToArray(), "Error.log") };
        var url = Server.Url;

        // Each request runs to its outcome before the next starts, which fixes the order of
        // `Server.Requests` for the assertions below.
        OnlyOutcomeOf<string>(done => network.SendMessage(HttpVerb.Post, url, fields, done, done));
        OnlyOutcomeOf<string>(done => network.SendMessage(HttpVerb.Put, url, fields, files, done, done));
        OnlyOutcomeOf<string>(done => network.SendMessage(HttpVerb.Merge, url, """["好"]""", done, done));
        OnlyOutcomeOf<string>(done => network.SendMessage(HttpVerb.Post, url, "", done, done));

        var sent = Server.Requests.ToArray();
        Assert.Equal(["POST", "PUT", "MERGE", "POST"], sent.Select(request => request.Method));
        Assert.Equal(
            ["application/x-www-form-urlencoded", "multipart/form-data", "application/json", "application/json"],
            sent.Select(request => request.Headers["Content-Type"].Split(';')[0])
        );
        Assert.Equal(["b=1+%26+2&a=3", """["好"]""", ""], [sent[0].Body, sent[2].Body, sent[3].Body]);
        // `(?s)` lets the dots cross the line breaks between the parts of the multipart body.
        Assert.Matches(@"(?s)name=b.*1 & 2.*name=log; filename=Error\.log.*lines", sent[1].Body);
    }

    [Fact]
    public void Requests_go_through_the_proxy_until_it_is_cleared()
    {
        // The proxy answers by itself instead of passing the request on, so the body tells which
        // of the two was reached.
        using var proxy = new LoopbackServer { Answer = _ => Reply.Text("proxy") };
        Server.Answer = _ => Reply.Text("server");

        network.SetProxy(proxy.Url);
        Assert.Equal("proxy", Get(Server.Url));
        // An empty address clears the proxy, and the next request goes to the server directly.
        network.SetProxy("");
        Assert.Equal("server", Get(Server.Url));
    }

    private string Get(string url) =>
        OnlyOutcomeOf<string>(done => NetWorkManager.CreateMessage(HttpVerb.Get, url, done, done).Send());
}
