/*
 * Exercises what surrounds the queries: the token check, the outbox that keeps posted bodies,
 * injected faults, port handling and the PDF of an estimate. Most tests talk to the server that
 * the class shares, so whatever a test changes there, such as the fault or the outbox, is seen by
 * the others. The port test starts servers of its own on one address, one after the other. Clients
 * called stranger carry no valid token.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvela.DemoServer;

namespace Korvela.Tests.DemoServerTests;

public sealed class TransportTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    [Theory]
    [InlineData("GET", "/api/products")]
    [InlineData("GET", "/__uploads/banner.jpg")]
    [InlineData("POST", "/api/orders")]
    public async Task A_request_without_the_token_is_refused(string method, string address)
    {
        using var stranger = new HttpClient { BaseAddress = server.Backend.Address };
        // No token at all, then the right one without its last character, so a comparison by
        // prefix would be caught.
        foreach (var token in new[] { null, server.Options.Token[..^1] })
        {
            stranger.DefaultRequestHeaders.Authorization = token is null ? null : new("Token", token);
            using var answer = await stranger.SendAsync(new HttpRequestMessage(new HttpMethod(method), address));
            Assert.Equal(HttpStatusCode.Unauthorized, answer.StatusCode);
        }
    }

    [Fact]
    public async Task Posts_reach_the_outbox_whole_and_bad_ones_do_not()
    {
        // The escapes and the 1.50 would probably change if the body were parsed and written anew;
        // the outbox must hold it character for character.
        const string Mail = """{"name":"Аня \"А\" \\ +7","data":{"sum":1.50}}""";
        Assert.Equal(HttpStatusCode.Created, await Post("/api/mails/estimate", Mail));
        // The body contains a real line break, which must not split its record, as the outbox
        // keeps one record to a line.
        Assert.Equal(HttpStatusCode.Created, await Post("/api/feedback?message=%D0%B4%D0%B0+%26%0A%2B", "{\n}"));
        Assert.Equal(HttpStatusCode.BadRequest, await Post("/api/orders", "{"));
        Assert.Equal(HttpStatusCode.NotFound, await Post("/api/products", "{}"));
        // Thirty posts at once, to show that concurrent writes neither mix nor lose lines.
        await Task.WhenAll(Enumerable.Range(0, 30).Select(n => Post($"/api/stores/{n}/stats", """{"actionType":["map"]}""")));

        var lines = await File.ReadAllLinesAsync(server.Backend.OutboxPath);
        // The doubled brace stands for one: the body is the last member of its record.
        Assert.EndsWith($"\"body\":{Mail}}}", lines[0]);
        Assert.Equal("да &\n+", JsonNode.Parse(lines[1])!.Text("query.message"));
        // Two single posts and thirty parallel ones; the two refused posts leave no line. Another
        // accepted post from a test in this class would break this count, because the outbox is
        // shared.
        Assert.Equal(32, lines.Length);
        Assert.Equal(32, lines.Select(line => JsonNode.Parse(line)!.Text("path")).Distinct().Count());

        async Task<HttpStatusCode> Post(string address, string body) =>
            (await server.Http.PostAsync(address, new StringContent(body, Encoding.UTF8, "application/json"))).StatusCode;
    }

    [Theory]
    [InlineData(DemoFault.Fail, typeof(HttpRequestException))]
    [InlineData(DemoFault.CutOff, typeof(HttpRequestException))]
    [InlineData(DemoFault.Drop, typeof(HttpRequestException))]
    [InlineData(DemoFault.Garbage, typeof(JsonException))]
    [InlineData(DemoFault.Stall, typeof(TimeoutException))]
    public async Task An_injected_fault_breaks_only_its_own_request(DemoFault fault, Type failure)
    {
        server.Fault = fault;
        // A stalled answer never fails by itself, so a short wait turns it into a
        // TimeoutException. The other faults get 30 seconds, so that a slow machine is not taken
        // for a stall.
        var patience = TimeSpan.FromSeconds(fault == DemoFault.Stall ? 0.3 : 30);
        // Recorded rather than asserted at once, so that the fault is cleared before any check can
        // fail and leave it set for later tests.
        var thrown = await Record.ExceptionAsync(() => server.Get("/api/colors").WaitAsync(patience));
        server.Fault = DemoFault.None;

        Assert.IsAssignableFrom(failure, thrown);
        Assert.NotEmpty(await server.All("colors"));
    }

    [Fact]
    public async Task A_request_to_a_reserved_port_waits_for_the_server_and_the_port_is_free_again_after_it()
    {
        var port = new ReservedPort();
        using var http = server.ClientOf(port.Address);
        var early = http.GetStringAsync("/api/social");
        await Task.Delay(100);
        // After a moment the request has been neither answered nor refused, though no server runs
        // yet.
        Assert.False(early.IsCompleted);

        await using (await DemoBackend.StartAsync(server.Options with { Port = port }))
            Assert.Contains("instruction", await early);
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => http.GetStringAsync("/api/social"));
        // Binds the same address through Urls rather than the reserved port, which works only if
        // the first server has let go of it.
        await using (await DemoBackend.StartAsync(server.Options with { Urls = port.Address.ToString() }))
            Assert.Contains("instruction", await http.GetStringAsync("/api/social"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(60, 4)]
    public async Task The_estimate_comes_as_a_pdf_without_the_token_however_long_it_is(int lines, int pages)
    {
        // One array serves as the header and as every line, and its cells carry br and sup markup
        // as well as Cyrillic text.
        string[] line =
            ["Стена", "Обои Нордлинна Ивовый сад 8002-03<br>0,53x10,05 м рулон", "1 рул.", "1 ₽/м<sup>2</sup>", "1 ₽"];
        var estimate = JsonSerializer.Serialize(new
        {
            title = "Расчет материалов",
            room = new { length = "Длина: 6,00 м" },
            materials = new { headers = line, lines = Enumerable.Repeat(new { line }, lines), sum = "0,00 ₽" },
        });
        using var stranger = new HttpClient { BaseAddress = server.Backend.Address };

        // Latin1 maps each byte to one character, so the binary file can be searched as text.
        var pdf =
            Encoding.Latin1.GetString(await stranger.GetByteArrayAsync("/api/pdfs?query=" + Uri.EscapeDataString(estimate)));

        Assert.StartsWith("%PDF-", pdf);
        // Each page declares its A4 size in points, so counting the declarations counts the pages.
        Assert.Equal(pages, pdf.AsSpan().Count("/MediaBox [0 0 595 842]"));
        Assert.Contains("/ToUnicode", pdf);
        Assert.Equal(HttpStatusCode.BadRequest, (await stranger.GetAsync("/api/pdfs?query={}")).StatusCode);
    }
}
