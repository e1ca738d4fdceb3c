/*
 * Checks the pictures that the demo server draws. The first two tests render product looks
 * directly and examine the pixels, the third fetches pictures over HTTP from the server that the
 * class shares, and the last tests the cache by itself. The limits on the pixels are statistical,
 * so the patterns may be redrawn as long as they tile and stay visible.
 */
using Korvela.DemoServer.Data;
using Korvela.DemoServer.Pictures;
using SkiaSharp;

namespace Korvela.Tests.DemoServerTests;

public sealed class PictureTests(ServerUnderTest server) : IClassFixture<ServerUnderTest>
{
    /// <summary>
    /// One product for each pattern keeps the slow drawing short. Products without a look are
    /// skipped.
    /// </summary>
    static readonly Product[] OneOfEachPattern =
        [.. Inventory.Range.Where(p => p.Look is not null).DistinctBy(p => p.Look!.Pattern)];

    [Fact]
    public void Maps_of_walls_and_floors_repeat_without_a_seam() =>
        Assert.All(OneOfEachPattern.Select(p => p.Look!).Where(look => look.Pattern < Pattern.TwoPanelDoor), look =>
        {
            using var surface = new Surface(look, 768 / look.Width);
            using var image = surface.Diffuse();
            using var map = SKBitmap.FromImage(image);
            AssertNoSeam(map.Width, map.Height, (x, y) => map.GetPixel(x, y).Green);
            // The swapped coordinates test the rows, after the columns above.
            AssertNoSeam(map.Height, map.Width, (y, x) => map.GetPixel(x, y).Green);
        });

    [Fact]
    public void No_print_is_lost_against_its_ground() =>
        Assert.All(Inventory.Range.Select(p => p.Look).Where(look => look?.Pattern <= Pattern.Dots), look =>
        {
            using var surface = new Surface(look!, 96 / look!.Width);
            using var image = surface.Diffuse();
            using var map = SKBitmap.FromImage(image);
            var tones = map.Pixels.Select(pixel => (int)pixel.Green).Order().ToArray();
            // Leaves out the lightest and darkest fiftieth, so a few stray pixels cannot pass for
            // a print. What remains has to span 18 of the 255 levels.
            Assert.True(tones[^(tones.Length / 50)] - tones[tones.Length / 50] >= 18);
        });

    [Fact]
    public async Task Every_kind_of_picture_is_served_in_its_proportions()
    {
        foreach (var product in OneOfEachPattern.DistinctBy(product => product.Series.Kind))
        {
            foreach (var map in new[] { "tex_diffuse", "tex_normal", "tex_roughness" })
                await AssertServed(
                    $"/__uploads/{product.Id}_{product.Record["tex." + map]}", product.Look!.Width / product.Look.Height);
            await AssertServed($"/__uploads/{product.Id}_{product.Record["preview_icon"]}", 1);
        }
        foreach (var room in await server.All("rooms"))
            await AssertServed($"/__uploads/{room.Text("_id")}_{room.Text("image_normal")}", 1.5);
        await AssertServed((await server.Get("/api/banner")).Text("url")!, 5);

        async Task AssertServed(string address, double proportions)
        {
            using var picture = SKBitmap.Decode(await server.Http.GetByteArrayAsync(address));
            // One pixel of tolerance allows for rounding: at 400 wide and 1.5 the height should be
            // 266.7, and 267 passes.
            Assert.Equal(picture.Width / proportions, picture.Height, 1.0);
        }
    }

    [Fact]
    public void The_cache_forgets_what_was_used_longest_ago()
    {
        // At a weight of 2 each, two entries fit. The second "a" renews that entry, so "c" pushes
        // out "b", and the last "b" has to be made again and pushes out "c". Without the renewal,
        // "a" would have gone first.
        var (cache, made) = (new RecentCache<char, char>(capacity: 4, weigh: _ => 2), "");
        foreach (var key in "abacab")
            cache.Get(key, () => (made += key)[^1]);
        Assert.Equal("abcb", made);
    }

    // The step from the last line to the first must be no greater than is usual for the steps beside it.
    static void AssertNoSeam(int lines, int length, Func<int, int, int> tone)
    {
        double Step(int line) =>
            Enumerable.Range(0, length).Average(i => Math.Abs(tone(line % lines, i) - tone((line + 1) % lines, i)));
        // The added 0.3 leaves room for plain maps, where the neighbouring steps are close to
        // zero.
        Assert.InRange(Step(lines - 1), 0, 0.3 + 1.5 * new[] { lines - 3, lines - 2, 0, 1 }.Max(Step));
    }
}
