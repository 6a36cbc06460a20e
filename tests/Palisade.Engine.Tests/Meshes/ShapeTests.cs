/*
 * Builds meshes from one-line shape descriptions and checks their geometry by sums over the
 * vertices. Build parses the fields and hands back a plain triangle list, in which three vertices
 * in a row form a face. Volumes, areas, colours and positions are then compared with values that
 * can be worked out by hand, and faulty fields must be named in the error.
 */
namespace Palisade.Engine.Tests;

public sealed class ShapeTests
{
    // The signed volume is right only for a closed solid whose every face looks outwards.
    [Theory]
    [InlineData("box: [1, 2, 3]", 6)]
    [InlineData("box: 2, bevel: 0.05", 7.97)]
    [InlineData("box: 2, taper: 0", 2.667)]
    [InlineData("box: 1, at: [2, 0, 0], mirror: [x, z], scale: [-1, 1, 1]", 4)]
    [InlineData("box: 1, repeat: { count: 2, step: [2, 0, 0] }, ring: { count: 3, radius: 5 }", 6)]
    [InlineData("wedge: 2", 4)]
    [InlineData("sphere: 1, sides: 48", 4.17)]
    [InlineData("dome: 1, sides: 48, rings: 16", 2.08)]
    [InlineData("cylinder: [1, 2], sides: 4", 4)]
    [InlineData("cone: [1, 3], sides: 4, rings: 3", 2)]
    [InlineData("lathe: [[1, 2], [1, 0]], sides: 4", 4)]
    [InlineData("torus: [2, 0.5], sides: 64", 6.27)]
    [InlineData("tube: [[0, 0, 0], [0, 0, 1], [0, 0, 3]], radius: 1, sides: 4", 6)]
    [InlineData("extrude: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 2", 6)]
    [InlineData("extrude: [[0, 0], [1, 1], [0, 2]], symmetric: true, depth: 1", 2)]
    public void Solids_are_closed_and_face_outwards(string fields, double volume)
    {
        // A closed solid has the same volume wherever it stands. The shift by one moves faces off
        // the origin's planes, where a missing one would add nothing to the sum and go unnoticed.
        var corners = Build(fields).Select(vertex => vertex.Position + Vector3.One).Chunk(3);
        // Each triangle spans a tetrahedron with the origin, and the triple product is six times
        // its signed volume. With four sides, a round shape of radius 1 has a square section of
        // area 2, so the cylinder of height 2 gives 4 and the cone of height 3 gives 2. The
        // mirrored box makes 4 copies, and its negative scale must not turn faces inwards.
        Assert.Equal(volume, corners.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6, 0.02);
    }

    [Fact]
    public void A_torus_has_a_hole() =>
        Assert.All(
            Build("torus: [2, 0.5]"), vertex => Assert.True(new Vector2(vertex.Position.X, vertex.Position.Z).Length() > 1));

    [Fact]
    public void A_group_paints_only_what_has_no_colour()
    {
        // The second box stands at height 5, so a height above 2 tells its vertices from those of
        // the first.
        var vertices = Build("color: '#ff0000', parts: [{ box: 1 }, { box: 1, at: [0, 5, 0], color: '#0000ff' }]");
        Assert.All(vertices, v => Assert.Equal(v.Position.Y > 2 ? new Vector4(0, 0, 1, 1) : new Vector4(1, 0, 0, 1), v.Color));
    }

    [Fact]
    public void A_scatter_is_repeatable_and_keeps_out_of_what_it_avoids()
    {
        const string Rocks =
            "box: 0.01, at: [5, 0, 0], scatter: { count: 30, circle: [0, 0, 4], avoid: { rect: [0, -9, 5, 9] } }";
        // Two separate builds must agree vertex for vertex, so the scatter may not depend on a
        // random state that differs between builds.
        Assert.Equal(Build(Rocks), Build(Rocks));
        // A box has 12 triangles, thus 36 vertices. The circle of radius 4 is centred on the box's
        // own place at x = 5 and covers 1 to 9; the avoided strip from 0 to 5 leaves 5 to 9, with
        // a little room for the box's size.
        Assert.Equal(30 * 36, Build(Rocks).Count(vertex => vertex.Position.X is > 4.9f and < 9.1f));
    }

    [Fact]
    public void A_road_is_level_and_exactly_as_wide_as_painted()
    {
        var ground = Build("terrain: 20, hills: 2, color: '#00ff00', paint: [{ rect: [-7, -99, 7, 99], height: 0 },"
            + " { path: [[0, -99], [0, 99]], width: 7, color: '#ff0000' }]");
        // Red marks the road. Taking the red vertices in threes works only if no triangle mixes
        // road and ground colours.
        var road = ground.Where(vertex => vertex.Color.X == 1).Select(vertex => vertex.Position).ToList();
        // Half the upward part of the cross product is a triangle's area seen from above. The road
        // is 7 wide and is cut off at the terrain's length of 20, which makes 140.
        Assert.Equal(140, road.Chunk(3).Sum(t => Vector3.Cross(t[1] - t[0], t[2] - t[0]).Y) / 2, 0.01);
        Assert.All(road, point => Assert.Equal(0, point.Y));
        // Hills must remain elsewhere, or a terrain that is flat all over would pass.
        Assert.Contains(ground, vertex => vertex.Position.Y != 0);
    }

    [Theory]
    [InlineData("shpere: 1", "shpere")]
    [InlineData("box: 1, sides: 3", "sides")]
    [InlineData("box: 1, cone: [1, 1]", "cone")]
    [InlineData("lathe: [[1, 0]]", "lathe")]
    public void A_mistake_names_its_field(string fields, string field) =>
        Assert.StartsWith($"shape.yaml:1: {field}:", Assert.Throws<ContentException>(() => Build(fields)).Message);

    private static MeshVertex[] Build(string fields) =>
        new Mesh(YamlReader.Parse($"{{ {fields} }}", "shape.yaml")).Vertices.ToArray();
}
