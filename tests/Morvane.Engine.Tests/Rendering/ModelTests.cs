/*
 * Builds models from short YAML texts held in memory and checks the meshes that come out: volume,
 * winding, colours and repeatability. The tests hand their text to Load, which opens a new content
 * library on two in-memory files and loads the one called model. The mesh is then read through
 * Mesh. As no library is shared between loads, two loads of one text give separate meshes that can
 * be compared.
 */
namespace Morvane.Engine.Tests;

public sealed class ModelTests
{
    [Theory]
    [InlineData("size: [1, 2, 3]", 6f)]
    [InlineData("size: [1, 2, 3], bevel: 0.1", 5.885f)]
    [InlineData("size: [2, 3, 2], taper: 0, lean: [1, 0]", 4f)]
    [InlineData("at: [2, 0, 1], rotate: [10, 20, 30], mirror: xz", 4f)]
    [InlineData("shape: wedge, size: [1, 2, 3]", 3f)]
    [InlineData("shape: cylinder, axis: x, size: [3, 2, 2], sides: 128", 9.42f)]
    [InlineData("shape: cone, axis: z, size: [2, 2, 3], sides: 128, faceted: true", 3.14f)]
    [InlineData("shape: sphere, size: 2, sides: 128", 4.19f)]
    [InlineData("shape: extrusion, width: 2, points: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]]", 6f)]
    public void Solids_are_closed_and_face_outwards(string part, float volume)
    {
        var mesh = Load($"parts: [{{ {part} }}]").Mesh;

        // Off the origin, a missing or reversed triangle changes the sum.
        var corners = mesh.Indices.Select(index => mesh.Vertices[index].Position + new Vector3(3f, 4f, 5f));
        // A triangle and the origin span a tetrahedron of signed volume a · (b × c) / 6. Over a
        // closed surface these add up to the enclosed volume, which is positive only if the
        // triangles wind outwards. The cone of radius 1 and height 3 gives π, and the unit box
        // mirrored in x and z gives 4.
        var enclosed = corners.Chunk(3).Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2])) / 6f);
        Assert.Equal(volume, enclosed, 0.02f);
    }

    [Fact]
    public void A_scatter_is_the_same_every_time_and_keeps_its_middle_clear()
    {
        const string Text =
            "parts: [{ size: 0.1, rough: 0.01, scatter: { count: 50, area: 20, avoid: 10 } }]";
        var vertices = Load(Text).Mesh.Vertices;

        Assert.Equal(vertices, Load(Text).Mesh.Vertices);
        // Distance is taken as on a square: area 20 reaches 10 from the middle, and avoid 10
        // clears 5. The extra 0.1 leaves room for a piece's half width of 0.05 and its roughness.
        Assert.All(
            vertices,
            v => Assert.InRange(Math.Max(Math.Abs(v.Position.X), Math.Abs(v.Position.Z)), 4.9f, 10.1f)
        );
    }

    [Theory]
    [InlineData("parts: [{ model: prop }]", 255, 0, false)]
    [InlineData("parts: [{ model: prop, color: 00ff00 }]", 0, 255, false)]
    [InlineData("parts: [{ model: prop }]\nrecolor: [[ff0000, 00ff00]]", 0, 255, false)]
    [InlineData("parts: [{ model: prop, paint: true }]", 255, 255, true)]
    public void An_included_model_keeps_takes_or_shares_its_paint(
        string text,
        int red,
        int green,
        bool takesPaint
    )
    {
        var vertex = Load(text).Mesh.Vertices[0];

        Assert.Equal((red, green, takesPaint), (vertex.Color.R, vertex.Color.G, vertex.Finish.B > 0));
    }

    [Theory]
    [InlineData("parts: [{ size: [1, 2, 3], bevel: 0.1 }]")]
    [InlineData("parts: [{ model: prop }, { model: prop, at: [2, 0, 0], paint: true }]")]
    [InlineData("parts: [{ size: 0.1, rough: 0.01, scatter: { count: 50, area: 20, avoid: 10 } }]")]
    [InlineData("parts: [{ shape: ground, size: 10, cell: 1 }]")]
    public void A_model_baked_ahead_has_the_triangles_of_one_baked_when_first_shown(string text)
    {
        var ahead = Load(text);
        ahead.BakeAhead();
        var mesh = ahead.Mesh;
        var expected = Load(text).Mesh;

        // A second read must return the very mesh that was baked ahead, not a new one.
        Assert.Same(mesh, ahead.Mesh);
        Assert.Equal(expected.Vertices, mesh.Vertices);
        Assert.Equal(expected.Indices, mesh.Indices);
    }

    /// <summary>
    /// The polygon's edges (0, 0) to (1, 1) and (1, 0) to (0, 1) cross at (0.5, 0.5), and the
    /// ground would have 10,000 cells a side. The test calls Load without reading Mesh, so the
    /// refusal has to come at loading.
    /// </summary>
    [Theory]
    [InlineData("model: model", "include itself")]
    [InlineData("parts: [{ size: [1, 0, 1] }]", "must be positive")]
    [InlineData("shape: polygon, points: [[0, 0], [1, 1], [1, 0], [0, 1]]", "without crossing")]
    [InlineData("shape: ground, size: 100, cell: 0.01", "cell is too small")]
    public void Parts_that_cannot_be_built_are_refused(string part, string message) =>
        Assert.Contains(
            message,
            Assert.Throws<ContentException>(() => Load($"parts: [{{ {part} }}]")).Message
        );

    private static Model Load(string text)
    {
        var prop = ("prop.yaml", "!Model { paint: ff0000, parts: [{ paint: true }] }");
        return ContentLibrary
            .Open(ContentFiles.FromText(("model.yaml", $"!Model\n{text}"), prop))
            .Load<Model>("model");
    }
}
