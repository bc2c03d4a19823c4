/*
 * Loads skins and floor textures by name through a fixture's resources and judges them by their
 * pixels. Skins are reduced to a few band colours and compared in pairs. Floors are tested for
 * seams by comparing the step across the wrapped edge with the usual step between neighbouring
 * columns or rows, both built on ColorDistance.
 */
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Textures;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Content;

public sealed class ResourceTests
{
    [Theory]
    [InlineData("Default")]
    [InlineData("Pakistan")]
    [InlineData("Indian")]
    [InlineData("USA")]
    [InlineData("UAE")]
    [InlineData("Russian")]
    [InlineData("UK")]
    [InlineData("Australia")]
    public void Every_skin_resolves_by_name_as_a_textured_material(string name)
    {
        var material = new GameFixture().World.Resources.Load<Material>(name);

        Assert.NotNull(material);
        Assert.Equal(name, material.name);
        Assert.NotNull(material.mainTexture);
    }

    [Fact]
    public void India_has_no_skin_under_its_ownership_key()
    {
        // The skin is called "Indian", so code that holds the key "India" must translate it first;
        // Load answers an unknown name with null.
        Assert.Null(new GameFixture().World.Resources.Load<Material>("India"));
    }

    [Fact]
    public void Skins_are_distinct_at_a_glance()
    {
        var averages = SkinCatalog.Designs.ToDictionary(d => d.Name, d => BandAverages(ContentLibraryTexture(d.Name)));

        foreach (var a in averages)
        {
            // The ordinal comparison takes each pair once and never sets a skin against itself.
            foreach (var b in averages.Where(b => string.CompareOrdinal(a.Key, b.Key) < 0))
            {
                // Bands are compared at equal heights and the largest gap counts, so one clearly
                // different band is enough: gaps of 0.05, 0.1, 0.4 and 0 give 0.4, which passes.
                var difference = a.Value.Zip(b.Value, (x, y) => ColorDistance(x, y)).Max();
                Assert.True(difference > 0.25f, $"{a.Key} and {b.Key} look alike ({difference:0.00})");
            }
        }
    }

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    [InlineData("4")]
    public void Floor_textures_resolve_by_name_and_tile_without_seams(string name)
    {
        var texture = new GameFixture().World.Resources.Load<Texture2D>(name);

        Assert.NotNull(texture);
        Assert.Equal(TextureWrap.Repeat, texture.wrapMode);
        // The texture's own average change from column to column is the yardstick, so a busy
        // pattern may have a rougher seam than a smooth one.
        var interior = Enumerable.Range(0, texture.width - 1).Average(x => ColumnStep(texture, x, x + 1));
        var interiorRows = Enumerable.Range(0, texture.height - 1).Average(y => RowStep(texture, y, y + 1));
        // Repeating puts the last column beside the first, so this is the step a viewer would see
        // at the join.
        var seamX = ColumnStep(texture, texture.width - 1, 0);
        var seamY = RowStep(texture, texture.height - 1, 0);
        // An interior step of 0.04 allows a seam of 0.12. The added 0.02 leaves some room for a
        // flat texture whose interior step is 0.
        Assert.True(seamX <= (interior * 2.5f) + 0.02f, $"left and right edges do not meet ({seamX:0.000} vs {interior:0.000})");
        Assert.True(seamY <= (interiorRows * 2.5f) + 0.02f, $"top and bottom edges do not meet ({seamY:0.000} vs {interiorRows:0.000})");
    }

    private static Texture2D ContentLibraryTexture(string skin) => new GameFixture().World.Resources.Load<Material>(skin)!.mainTexture!;

    private static Color[] BandAverages(Texture2D t)
    {
        float[] middles = [0.12f, 0.42f, 0.7f, 0.9f];
        return [.. middles.Select(v =>
        {
            // One pixel row stands for each band. The fractions stay below 1, so the row is inside
            // the texture: a height of 256 gives rows 30, 107, 179 and 230.
            var y = (int)(v * t.height);
            float r = 0, g = 0, b = 0;
            for (var x = 0; x < t.width; x++)
            {
                var c = t.GetPixel(x, y);
                r += c.r;
                g += c.g;
                b += c.b;
            }

            return new Color(r / t.width, g / t.width, b / t.width);
        })];
    }

    /// <summary>
    /// Straight-line distance in red, green and blue; alpha is ignored.
    /// </summary>
    private static float ColorDistance(Color a, Color b) => MathF.Sqrt(((a.r - b.r) * (a.r - b.r)) + ((a.g - b.g) * (a.g - b.g)) + ((a.b - b.b) * (a.b - b.b)));

    /// <summary>
    /// Averages over the height, so textures of different sizes can share the same limits.
    /// </summary>
    private static float ColumnStep(Texture2D t, int x0, int x1)
    {
        var sum = 0f;
        for (var y = 0; y < t.height; y++)
        {
            sum += ColorDistance(t.GetPixel(x0, y), t.GetPixel(x1, y));
        }

        return sum / t.height;
    }

    private static float RowStep(Texture2D t, int y0, int y1)
    {
        var sum = 0f;
        for (var x = 0; x < t.width; x++)
        {
            sum += ColorDistance(t.GetPixel(x, y0), t.GetPixel(x, y1));
        }

        return sum / t.width;
    }
}
