using System.Security.Cryptography;
using Varnholt.Packager;

namespace Varnholt.Tests;

/// <summary>An update server for a test build, which it sets to check for updates.</summary>
internal sealed class UpdateServer : IDisposable
{
    private readonly LoopbackServer server = new();

    public UpdateServer(TestBuild build)
    {
        build.Switch("mCheckForUpdates");
        build.Configure(config => config.apiUrl = server.Url);
        Offers =
        [
            new()
            {
                updateType = 3,
                version = "1.0.7",
                resourceUrl = server.Url + "/1.0.7/version.json",
            },
        ];
        server.Answer = Answer;
    }

    public List<UpdateData?> Offers { get; }
    public Dictionary<string, byte[]> Files { get; set; } = [];

    /// <summary>Answers given in place of the right ones, by the last segment of the address.</summary>
    public Dictionary<string, Reply> Faults { get; } = [];

    /// <summary>What was asked for since the last look, each with its range.</summary>
    public List<string> TakeRequests()
    {
        var requests = server.Requests.Select(request => $"{request.FileName} {request.Range}".Trim()).ToList();
        server.Requests.Clear();
        return requests;
    }

    public void Publish(Package package) => Files = new(package.Files);

    /// <summary>Publishes one file, with a list that is true to it.</summary>
    public void PublishOnly(string name, byte[] bytes)
    {
        var entry = new ResInfo
        {
            name = name,
            md5 = Convert.ToHexString(MD5.HashData(bytes)),
            size = bytes.Length,
        };
        Files = new() { [name] = bytes, ["version.json"] = Reply.Text(JsonMapper.ToJson(new[] { entry })).Body };
    }

    public void Dispose() => server.Dispose();

    private Reply Answer(Request request)
    {
        if (Faults.TryGetValue(request.FileName, out var fault))
            return fault;
        if (request.FileName == "check")
            return Reply.Text(JsonMapper.ToJson(new UpdateDatas { data = Offers }));
        return Files.TryGetValue(request.FileName, out var file) ? request.Serve(file) : new Reply([], Status: 404);
    }
}
