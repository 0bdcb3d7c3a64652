/*
 * Tests the score client from the portal to the wire. The larger tests build a PortalRoom around a
 * client, stand the player in the portal and step frames until the client's log says it has
 * finished, with a ScoreServer playing the service. The rest call the score choice and the address
 * rules directly. The log is the shared evidence: it shows progress, the service's answer and that
 * the password is not written there.
 */
using System.Text;
using NightLatch.Game.Menu;
using NightLatch.Game.Online;

namespace NightLatch.Tests.Game.Online;

public class WebScoreTests
{
    private const string Password = "test0password";

    /// <summary>
    /// A null host stands for a game with no score service set up. The list is locked on writing
    /// because lines may come from another thread than the test's.
    /// </summary>
    private static (WebScore web, List<string> log) Client(string? host, string name = "Player", string? password = Password)
    {
        var log = new List<string>();
        var web = new WebScore(new ScoreSettings(host, password), new ScorePlayer(name, "id-42"), line => { lock (log) log.Add(line); });
        return (web, log);
    }

    private static List<string> Lines(List<string> log) { lock (log) return log.ToList(); }

    [Fact]
    public void AnAwkwardNameReachesTheServiceAsItIsWithoutExtraKeys()
    {
        using var server = ScoreServer.Answering("saved");
        const string name = "Ann & Bob = #1 + Ёжик";
        var (web, log) = Client(server.Host, name);
        // The stored best of 58 s beats the room's run of 62 s, and its 10 ms are dropped, hence
        // "58000" below.
        var room = new PortalRoom(web: web, prefs: p => p.SetString(PrefKeys.BestTime, "00:58:010"));
        room.StandFromPortal(0.3f);
        Assert.True(room.RunUntil(() => Lines(log).Contains("DONE"), 5), string.Join(" | ", Lines(log)));

        Assert.Equal(
            [("username", name), ("userID", "id-42"), ("password", Password), ("gameName", ScoreAddress.GameName), ("newScore", "58000")],
            server.FirstQuery());
        Assert.StartsWith(ScoreAddress.Path + "?", server.RawUrls[0]);
        Assert.Equal(["SENDING...", "DONE", "saved"], Lines(log));
    }

    [Theory]
    [InlineData("off")]
    [InlineData("garbage")]
    [InlineData("huge")]
    [InlineData("silent")]
    public void WhateverTheServiceDoesTheRunEndsTheSame(string service)
    {
        // For "off" the server is null, which a using declaration accepts; the client then gets a
        // port where nothing listens.
        using var server = service switch
        {
            "garbage" => ScoreServer.Answering([0xff, 0xfe, 0x00, 0x41, 0x80]),
            "huge" => ScoreServer.Answering(new byte[WebScore.MaxAnswerBytes * 4]),
            "silent" => ScoreServer.Silent(),
            _ => null,
        };
        var (web, log) = Client(server?.Host ?? $"http://127.0.0.1:{ScoreServer.FreePort()}");
        var room = new PortalRoom(difficulty: 2, web: web);
        room.StandFromPortal(0.3f);
        // Checked right after the frame that enters the portal, so the reward does not wait for
        // the service.
        Assert.Equal(5, room.Prefs.GetInt(PrefKeys.Money));
        if (service != "silent")
            Assert.True(room.RunUntil(() => Lines(log).Contains("DONE"), 5), string.Join(" | ", Lines(log)));
        // Long enough in game time for the results to end and the menu, scene 0, to load, even
        // with a request still unanswered.
        room.Host.RunFor(6.2);
        Assert.Equal(0, room.World.ActiveSceneIndex);
        var lines = Lines(log);
        Assert.Equal("SENDING...", lines[0]);
        // A silent service leaves only the first line; otherwise the log holds the start, "DONE"
        // and the answer's text, which is empty when the service is off or the answer is over the
        // size limit.
        if (service == "silent") Assert.Single(lines);
        else Assert.Equal(3, lines.Count);
        if (service is "off" or "huge") Assert.Equal("", lines[2]);
        Assert.DoesNotContain(lines, l => l.Contains(Password));
    }

    [Fact]
    public void WithoutAHostNothingIsSentAndTheLogSaysSoOnce()
    {
        // One client serves both rooms, so the second run proves that the notice is not repeated.
        var (web, log) = Client(null);
        for (int run = 0; run < 2; run++)
        {
            var room = new PortalRoom(web: web);
            room.StandFromPortal(0.3f);
            room.Host.Step();
        }
        var line = Assert.Single(Lines(log));
        Assert.Contains("not configured", line);
    }

    /// <summary>
    /// The lower time wins and milliseconds are cut off: "01:02:500" counts as 62000, loses to
    /// 50000 and beats nine minutes. With no readable time on either side there is no score.
    /// </summary>
    [Theory]
    [InlineData(null, "01:02:500", 62000L)]
    [InlineData("00:50:000", "01:02:500", 50000L)]
    [InlineData("09:00:000", "01:02:500", 62000L)]
    [InlineData("garbage", "", null)]
    [InlineData(null, null, null)]
    public void TheScoreIsTheBetterOfTheStoredBestAndThisRun(string? best, string? run, long? score) =>
        Assert.Equal(score, WebScore.ScoreToSend(best, run));

    /// <summary>
    /// A bare host name gets https, and plain http passes for the loopback address but not for
    /// another host. A query is refused too.
    /// </summary>
    [Theory]
    [InlineData("scores.example.net", "https://scores.example.net/")]
    [InlineData("scores.example.net:8443", "https://scores.example.net:8443/")]
    [InlineData("https://scores.example.net/game", "https://scores.example.net/game")]
    [InlineData("http://127.0.0.1:9000", "http://127.0.0.1:9000/")]
    [InlineData("http://scores.example.net", null)]
    [InlineData("ftp://scores.example.net", null)]
    [InlineData("", null)]
    [InlineData("https://scores.example.net/?a=1", null)]
    public void TheHostMustBeHttpsOrThisMachine(string host, string? expected) =>
        Assert.Equal(expected, ScoreAddress.Base(host, out _)?.ToString());

    [Fact]
    public void ThePasswordStaysOutOfTheSettingsText()
    {
        Assert.DoesNotContain(Password, new ScoreSettings("scores.example.net", Password).ToString());
        // The "&" in the password must become "%26", or it would start a new key in the query.
        var address = ScoreAddress.Build(new Uri("https://scores.example.net/game/"), "a", "b", "p&q", 5);
        Assert.Equal("https://scores.example.net/game/scores/add?username=a&userID=b&password=p%26q&gameName=com.dimhollow.nightlatch&newScore=5",
            address.AbsoluteUri);
    }
}
