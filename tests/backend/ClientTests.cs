/*
 * Drives the request routines of ServerDataController against the demo backend of BackendTest or a
 * CannedServer, and checks both what was sent and what came back. A test starts a routine with
 * Run, Fetch or StepUntil, its callbacks write into the shared list of calls, and the assertions
 * compare that list with the addresses the backend recorded. Faults, silence limit and
 * Settings.Current must be set before the request they are meant for. AssertEveryFormFails bundles
 * the callback and awaited forms of a request, so one fault is checked against both.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Korvela.DemoServer;
using static Korvela.ServerDataController;

namespace Korvela.Tests;

public class ClientTests : BackendTest
{
    /// <summary>
    /// Holds characters that break careless quoting: a JSON quote, a backslash, a line break, the
    /// separators of a query, and a character outside the 16-bit range. The %41 would arrive as A
    /// if the text were decoded once too often.
    /// </summary>
    const string Awkward = "\"Дуб\" & #1 + 50% %41 {x} \\ ?=\n🌲";

    /// <summary>
    /// xUnit builds a new instance for each test case, so the list starts empty; entries keep the
    /// order in which the callbacks ran.
    /// </summary>
    readonly List<string> calls = [];

    /// <summary>
    /// The first answer holds one page, so a larger total leads to a second request with that total
    /// as $limit. Ceilings and doors are asked for twice, with limits 24 and 55; the categories
    /// need one request. An existing query keeps its conditions and gets the limit added inside its
    /// braces.
    /// </summary>
    [Fact]
    public void LimitBreakingAsksAgainOnlyWhenTheFirstPageIsShort()
    {
        var ceilings = Fetch<RawCeilingDataPack>(done => TryGetCeilings(done));
        Assert.Equal(24, ceilings.data.Count);
        Fetch<RawMaterialDataPack>(done =>
            GetDataByLinkLimitbreaking(Backend.Url + """/api/products?query={"type":"door"}""", done));
        Fetch<RawCategoryDataPack>(done => TryGetCategoriesFromParent("a}b", done));
        Assert.Equal(
        [
            "/api/ceilings", """/api/ceilings?query={"$limit":24}""",
            """/api/products?query={"type":"door"}""", """/api/products?query={"type":"door","$limit":"55"}""",
            """/api/categories?query={"parent":"a}b"}""",
        ], Backend.Addresses);
    }

    /// <summary>
    /// With 24 ceilings and pages of 10, the skips are 0, 10 and 20, giving 10, 10 and 4. A limit
    /// of 12 ends after two full pages without an empty third request, and a limit of 0 ends after
    /// one. A failure on the first page reports only the error, while one on a later page reports
    /// the error and then completion.
    /// </summary>
    [Theory]
    [InlineData("", """?query={"$skip":"20"}""", null, "10 10 4 complete")]
    [InlineData("""?query={"$limit":12}""", """?query={"$skip":"12","$limit":12}""", null, "12 12 complete")]
    [InlineData("""?query={"$limit":0}""", """?query={"$limit":0}""", null, "0 complete")]
    [InlineData("", """?query={"$skip":"10"}""", 2, "10 error complete")]
    [InlineData("", "", 1, "error")]
    public void StepByStepDeliversEachPage(string query, string lastQuery, int? failing, string expected)
    {
        // The request being answered is already counted here, so failing = 1 hits the first one. A
        // null never equals a count and leaves every answer sound.
        Backend.Faults = _ => Backend.Requests.Count == failing ? DemoFault.Fail : DemoFault.None;
        Run(GetDataByLinkStepByStep<RawCeilingDataPack>(Backend.Url + get_ceilings + query,
            page => calls.Add($"{page.data.Count}"), () => calls.Add("complete"), _ => calls.Add("error")));
        Assert.Equal(expected, string.Join(' ', calls));
        Assert.Equal(get_ceilings + lastQuery, Backend.Addresses.Last());
    }

    /// <summary>
    /// Each query is answered by the server and also worked out with LINQ over the full list; ids
    /// must agree in order as well as in content. OrderByDescending is stable, so products of equal
    /// cost must keep their catalogue order on the server too.
    /// </summary>
    [Fact]
    public void EveryOperatorSelectsWhatItNames()
    {
        string everything = Backend.Url + "/api/products?paginate=false";
        var all = Fetch<List<RawMaterialDataObject>>(done => GetDataListByLink(everything, done));
        (string Query, IEnumerable<RawMaterialDataObject> Expected)[] cases =
        [
            (QueryText.Equal("type", "door"), all.Where(p => p.type == "door")),
            (QueryText.In("_id", [all[3].id, all[400].id]), [all[3], all[400]]),
            ("\"cost\":{\"$gte\":900.5,\"$lte\":1500}", all.Where(p => p.cost is >= 900.5f and <= 1500)),
            ("\"width_list\":{\"$elemMatch\":{\"$gte\":3.5,\"$lte\":4}}",
                all.Where(p => p.width_list.Any(w => w is >= 3.5f and <= 4))),
            ("\"$search\":" + QueryText.Quote("Ивовый сад"), all.Where(p => p.custom_properties.collection == "Ивовый сад")),
            ("\"$skip\":\"5\",\"$sort\":{\"cost\":\"-1\"}", all.OrderByDescending(p => p.cost).Skip(5)),
        ];
        Assert.All(cases, test =>
        {
            // The high limit keeps the default page size from cutting the answer short of the
            // expected list.
            var page = Run(AsyncGetMaterialsByQueryRoutine(test.Query + ",\"$limit\":1000"));
            // Without this, a filter that matches nothing on both sides would pass.
            Assert.NotEmpty(page.data);
            Assert.Equal(test.Expected.Select(p => p.id), page.data.Select(p => p.id));
        });

        var roots = Fetch<RawCategoryDataPack>(done => TryGetCategoriesByQuery("\"parent\":null", done));
        // Distinct leaves a single null only if there is at least one root and no category with a
        // parent slipped in.
        Assert.Equal([null], roots.data.Select(root => root.parent).Distinct());

        List<RawShopDataObject> shops = [], stocking = [];
        string[] goods = [all[0].id, all[^1].id];
        Run(GetShopsDataAll(page => shops.AddRange(page.data)));
        Run(GetShopsByGoodsList(goods, page => stocking.AddRange(page.data)));
        // A shop counts only when it stocks both products; one of the two is not enough.
        Assert.Equal(shops.Where(shop => goods.All(shop.goods.Contains)).Select(s => s.id), stocking.Select(s => s.id));
        Assert.Contains(stocking, shop => shop.address.loc.Position != Vector2.Zero);
    }

    /// <summary>
    /// The text travels four ways: inside a search, as a city, as a form field and as a JSON body.
    /// Request and outbox indexes below follow the order of these calls, so a call added in between
    /// shifts them.
    /// </summary>
    [Fact]
    public void AwkwardTextArrivesIntact()
    {
        Run(AsyncGetMaterialsByQueryRoutine("\"$search\":" + QueryText.Quote(Awkward)));
        Run(GetShopsByGoodIdAndCity("id", Awkward, null, null, Assert.Fail));
        Run(SendFeedback(QueryText.Form(("name", Awkward), ("email", "a+b@example.org")), null, Assert.Fail));
        Run(SendPrice(new Dictionary<string, string> { ["name"] = Awkward }, null, Assert.Fail));

        // Cuts off the parameter name and parses the rest as JSON, which works because the
        // recorded query is already unescaped.
        string? Sent(int request, string key) =>
            (string?)JsonNode.Parse(Backend.Requests[request].Query["query=".Length..])![key];
        Assert.All([Sent(0, "$search"), Sent(1, "address.locality"), (string?)Backend.Outbox[0]["query"]!["name"],
            (string?)Backend.Outbox[1]["body"]!["name"]], text => Assert.Equal(Awkward, text));
    }

    /// <summary>
    /// An empty city or collection is left out of the address rather than sent as an empty
    /// condition, while an empty filter query becomes {}.
    /// </summary>
    [Fact]
    public void EndpointsSpeakTheWireFormat()
    {
        var cost = new FilterDataObject { QueryPart = "cost" };
        var reference = new MaterialParms { Category = "wallpaper", Collection = "", VendorCode = "8002-03", Color = "Зелёный" };
        Run(GetShopsByGoodIdAndCity("g", "", null));
        Run(GetShopsByGoodIdAndCity("g", "Томск", null));
        Run(GetFilterLimits(cost, "\"type\":\"pvc\"", (min, max) => calls.Add($"{min < max}")));
        Run(GetFilterOptions(new() { QueryPart = "type" }, "", kinds => calls.Add($"{kinds.Count}")));
        Run(TryGetSubcategoriesLimited("p", 5, 7, null));
        Run(TryGetLimitedMaterialsByCategory("c", 5, 7, null));
        Assert.Equal("Ивовый сад 8002-03", Run(AsyncGetMaterialByMaterialParms(reference))!.Name);
        // Parameters with nothing filled in give null without a request, so the strict list below
        // has no address for this call.
        Assert.Null(Run(AsyncGetMaterialByMaterialParms(new MaterialParms())));
        // These two run at the same time and may reach the server in either order, which is why
        // the addresses are compared with Equivalent, which ignores order.
        var (first, second) = (GetSomeMaterials(100, 3, null), GetLimitedMaterials(3, null));
        StepUntil(() => first.IsDone && second.IsDone);

        Assert.Equal(["True", "8"], calls);
        Assert.Equivalent(new[]
        {
            """/api/stores?query={"goods":{"$in":["g"]}}""",
            """/api/stores?query={"address.locality":"Томск","goods":{"$in":["g"]}}""",
            """/api/products/filters/range?field=cost&query={"type":"pvc"}""",
            "/api/products/filters/distinct?field=type&query={}",
            """/api/categories?query={"parent":"p","$skip":5,"$limit":7}""",
            """/api/products?query={"category":"c","$skip":5,"$limit":7}""",
            "/api/products/by-params?type=wallpaper&custom_properties.color=Зелёный" +
                "&custom_properties.vendor_code=8002-03&getOne=1",
            """/api/products?query={"$skip":100,"$limit":3}""",
            """/api/products?query={"$limit":"3"}""",
        }, Backend.Addresses, strict: true);
    }

    /// <summary>
    /// Compares the raw request text, which shows escaping and headers that a parsed address would
    /// hide. The repeated "b" is sent once, at its first place, and the slash in the shop id
    /// becomes %2F so that it stays one path segment.
    /// </summary>
    [Fact]
    public void RequestsAreExactOnTheSocket()
    {
        using var server = new CannedServer();
        Settings.Current = new Settings { BackendUrl = server.Url, Token = "secret", CustomerId = "c1" };
        Run(GetShopsByGoodId("я +", null));
        Run(SendOrderInfo(["b", "а", "b"], () => calls.Add("sent")));
        Run(SendShopStatistics("s/1", ["map", "call"]));
        // None of these may send anything. Were the success callback of the empty order called, it
        // would clear the list and the check for "sent" would fail.
        IEnumerator[] empty = [SendOrderInfo([], calls.Clear), SendShopStatistics("", ["map"]), SendShopStatistics("s", [])];
        Array.ForEach(empty, routine => Run(routine));

        string common = $"HTTP/1.1\nHost: {server.Url[7..]}\nAuthorization: Token secret\n";
        const string json = "Accept: application/json\nContent-Type: application/json\n";
        Assert.Equal(["sent"], calls);
        Assert.Equal(
        [
            $"GET /api/stores?query=%7B%22goods%22:%7B%22$in%22:%5B%22%D1%8F%20%2B%22%5D%7D%7D {common}\n",
            $"POST /api/orders {common}{json}\n" + """{"purchases":["b","а"],"customer":"c1"}""",
            $"POST /api/stores/s%2F1/stats {common}{json}\n" + """{"actionType":["map","call"]}""",
        ], server.Requests.Select(request => Regex.Replace(request, "(Accept-Encoding|Content-Length): .*\n", "")));
    }

    [Theory]
    [InlineData(DemoFault.Fail)]
    [InlineData(DemoFault.Stall)]
    [InlineData(DemoFault.CutOff)]
    [InlineData(DemoFault.Drop)]
    [InlineData(DemoFault.Garbage)]
    public void ABrokenAnswerReachesTheFailureCallbackOnce(DemoFault fault)
    {
        // Only a stalled answer has to wait for the limit, so only that case shortens it.
        HttpCall.SilenceLimit = fault == DemoFault.Stall ? TimeSpan.FromMilliseconds(150) : HttpCall.SilenceLimit;
        Backend.Faults = _ => fault;
        AssertEveryFormFails();
    }

    [Fact]
    public void SoDoAnEmptyAnswerAndARefusedConnection()
    {
        using (var server = new CannedServer())
        {
            Settings.Current = new Settings { BackendUrl = server.Url };
            AssertEveryFormFails();
        }
        // The server is disposed by now but the settings still point to its address, so the
        // connection is refused.
        AssertEveryFormFails();
        // The helper left the list empty, so the single entry checked next is the error text of
        // this post.
        Run(SendPrice("{}", () => Assert.Fail("A post that never left succeeded."), calls.Add));
        Assert.Contains("refused", Assert.Single(calls));
    }

    /// <summary>
    /// Three causes are told apart: an error status with its number, an answer that cannot be read,
    /// and no complete answer at all. A connection cut off midway counts as no answer, although
    /// some bytes may have arrived.
    /// </summary>
    [Theory]
    [InlineData("status 500", "Сервер ответил ошибкой\u00A0500")]
    [InlineData("status 404", "Сервер ответил ошибкой\u00A0404")]
    [InlineData("unreadable body", "Сервер прислал ответ, который не удалось прочитать")]
    [InlineData("empty body", "Сервер прислал ответ, который не удалось прочитать")]
    [InlineData("refused connection", "Сервер не отвечает")]
    [InlineData("time-out", "Сервер не отвечает")]
    [InlineData("cut off", "Сервер не отвечает")]
    [InlineData("reset", "Сервер не отвечает")]
    public void AFailureSaysWhetherTheServerAnswered(string fault, string cause)
    {
        using var server = new CannedServer();
        // Only the silent server waits for the limit; a short one elsewhere would take a slow answer for silence.
        if (fault == "time-out")
            HttpCall.SilenceLimit = TimeSpan.FromMilliseconds(150);
        Backend.Faults = _ => fault switch
        {
            "status 500" => DemoFault.Fail,
            "unreadable body" => DemoFault.Garbage,
            "time-out" => DemoFault.Stall,
            "cut off" => DemoFault.CutOff,
            "reset" => DemoFault.Drop,
            _ => DemoFault.None,
        };
        if (fault is "status 404" or "empty body" or "refused connection")
            Settings.Current = new Settings { BackendUrl = server.Url };
        server.Head = fault == "status 404" ? "404 Not Found" : "200 OK";
        // The using declaration disposes the server again at the end, so Dispose has to bear a
        // second call.
        if (fault == "refused connection")
            server.Dispose();

        string? error = null;
        // The same fault is met three ways, as callback text, as an exception and as a bare call,
        // and all must agree on the kind of failure.
        Run(GetBanner(_ => Assert.Fail("A broken answer was taken."), failed => error = failed));
        var awaited = Assert.Throws<RequestException>(() => Run(AsyncGetMaterialsByQueryRoutine("")));
        using var call = Get(Consts.serverUri + get_banner);
        StepUntil(() => call.IsDone);

        Assert.All([ServerFailure.Of(error), awaited.Failure], failure =>
            Assert.Equal($"{cause}.\nПопробуй повторить действие позже.", failure.Message()));
        Assert.Equal(ServerFailure.Of(error).Kind, ServerFailure.Of(call).Kind);
        Assert.Equal(cause != "Сервер не отвечает", call.Answered);
    }

    /// <summary>
    /// The request is stopped before any frame runs; the five frames give a late callback the
    /// chance to show itself.
    /// </summary>
    [Fact]
    public void AStoppedRequestCallsNothingBack()
    {
        CorouWaiter.Stop(CorouWaiter.StartStoppable(GetBanner(_ => calls.Add("success"), calls.Add)));
        Step(5);
        Assert.Empty(calls);
    }

    /// <summary>
    /// Expects an empty list on entry and leaves it empty, so it can run twice in one test. The
    /// extra frames before the check catch a callback that comes late or a second time.
    /// </summary>
    void AssertEveryFormFails()
    {
        Run(GetBanner(_ => calls.Add("success"), _ => calls.Add("error")));
        Run(TryGetCeilings(_ => calls.Add("success"), _ => calls.Add("error")));
        Assert.Throws<RequestException>(() => Run(AsyncGetMaterialsByQueryRoutine("")));
        Step(3);
        Assert.Equal(["error", "error"], calls);
        calls.Clear();
    }

    /// <summary>
    /// Runs the request to its end and insists on exactly one answer, so a callback that is missing
    /// or repeated fails the test.
    /// </summary>
    T Fetch<T>(Func<Action<T>, IEnumerator> request)
    {
        List<T> answers = [];
        Run(request(answers.Add));
        return Assert.Single(answers);
    }
}
