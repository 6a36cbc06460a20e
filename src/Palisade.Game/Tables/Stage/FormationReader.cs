/*
 * Turns the drawn formations of the content library into rows of enemies, one row for each named
 * formation. The public Read goes through the names, the private Read walks the ranks letter by
 * letter, and Place builds one enemy from the figure that the letter names. A letter in a drawing
 * therefore needs a figure of the same name, or reading stops with an error at that rank.
 */
namespace Palisade.Game.Table;

/// <summary>Reads the stage formations, which are drawn in YAML as ranks of letters.</summary>
internal static class FormationReader
{
    private const string FormationKind = "formations";
    private const string FigureKind = "formationFigures";
    private const char Gap = '.';
    private const float FrontZ = 14;
    private const float Spacing = 4;

    public static IReadOnlyList<TableRow> Read(ContentLibrary content) =>
        [.. content.Names(FormationKind).Select(id => Read(content, id, content.Get(FormationKind, id)))];

    private static RankLevelZombieData Read(ContentLibrary content, string id, ContentNode formation)
    {
        formation.AllowOnly("target", "level", "front", "spacing", "ranks");
        var spacing = formation.Vector2("spacing", new Vector2(Spacing));
        var front = formation.Float("front", FrontZ);
        var enemies = new List<ZombieTransData>();

        // The picture is seen from the board: its last line is the front rank, and the right hand is +x.
        foreach (var (depth, rank) in formation.Get("ranks").Items.Reverse().Index())
        {
            // Spaces are dropped before the places are counted, so they move nobody. An empty
            // place needs a dot, which counts but adds no enemy.
            var places = rank.AsText().Replace(" ", "");
            foreach (var (file, letter) in places.Index().Where(place => place.Item != Gap))
            {
                var figure = content.Find(FigureKind, letter.ToString())
                    ?? throw rank.Error($"'{letter}' is not among the {FigureKind}");
                // Each rank is centred on x = 0 by its own length. With the default spacing, five
                // places stand at x = -8, -4, 0, 4 and 8, the last line at z = 14 and the one
                // above it at z = 18.
                var position = new Vector3((file - (places.Length - 1) / 2f) * spacing.X, 0, front + depth * spacing.Y);
                enemies.Add(Place(figure, position, formation.Int("level")));
            }
        }

        return new RankLevelZombieData
        {
            Id = id,
            TargetSoldierNum = formation.Int("target"),
            ZombieData = enemies,
            IsEmpty = false,
            Source = (formation.File, formation.Line),
        };
    }

    private static ZombieTransData Place(ContentNode figure, Vector3 position, int level)
    {
        figure.AllowOnly("model", "boss", "levelBonus");
        return new ZombieTransData
        {
            Pos = position,
            ModleId = figure.Text("model"),
            ZombieLevel = level + figure.Int("levelBonus", 0),
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI),
            IsBoss = figure.Bool("boss"),
        };
    }
}
