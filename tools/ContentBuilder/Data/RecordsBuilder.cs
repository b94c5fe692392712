using System.Globalization;
using System.Numerics;
using System.Text;
using Galloran.Shared;
using GolfGame.Game.Match;
using VORN.Engine.NetworkCommon;

namespace GolfGame.ContentBuilder.Data;

/// <summary>
/// Packs the sample play records (content/records/*.json, readable JSON) into the zlib files the file server hands
/// out (files/records/*.bytes), after checking that each one still fits the sample tables and its course: a record the
/// client would refuse, one naming a map, stage, ball, club or character the tables lack, or one whose ball comes to
/// rest off the course it is played on, stops the build.
/// </summary>
public static class RecordsBuilder
{
    /// <summary>The folder of the records, under the content folder and under the files folder alike.</summary>
    public const string FolderName = "records";

    /// <summary>A record file whose name starts so is a recorded shoot-out; every other one a recorded match.</summary>
    public const string ShootOutPrefix = "shoot-out";

    /// <summary>A whole match's record starts so; the shoot-out after it has the same name after <see cref="ShootOutPrefix"/>.</summary>
    public const string MatchPrefix = "full-match";

    /// <summary>
    /// What is wrong with the sample records, as "file: problem" lines; empty when every one fits. The courses are
    /// loaded from <paramref name="filesFolder"/>, where the data and bundles commands put them.
    /// </summary>
    public static List<string> Check(string contentFolder, string filesFolder)
    {
        var errors = new List<string>();
        var folder = Path.Combine(contentFolder, FolderName);
        if (!Directory.Exists(folder))
            return errors;
        var tables = Tables.Read(Path.Combine(contentFolder, "refdata"));
        var rests = new List<Rest>();
        // The map of each whole match's record, by its name after the prefix: the course its shoot-out is played on.
        var matchMaps = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            var packed = CCompressor.Compress(File.ReadAllBytes(path));
            if (name.StartsWith(ShootOutPrefix, StringComparison.Ordinal))
            {
                if (AIManager.ReadShootout(packed) is not { } shootOut)
                {
                    errors.Add($"{name}: not a usable recorded shoot-out");
                }
                else
                {
                    CheckTurn(tables, name, "shoot-out turn", shootOut.TurnPlayInfo!, errors);
                    AddRest(rests, name, "shoot-out turn", matchMaps.TryGetValue(name[ShootOutPrefix.Length..], out var matchMap) ? matchMap : null, shootOut.TurnPlayInfo!);
                }

                continue;
            }

            if (AIManager.ReadPlaydata(packed) is not { } record)
            {
                errors.Add($"{name}: not a usable recorded match");
                continue;
            }

            var mapKnown = tables.Maps.ContainsKey(record.MapID);
            if (mapKnown && name.StartsWith(MatchPrefix, StringComparison.Ordinal))
                matchMaps[name[MatchPrefix.Length..]] = record.MapID;
            if (!mapKnown)
                errors.Add($"{name}: map {record.MapID} is not in RefMap");
            if (record.StageID != 0 && !tables.Stages.Contains(record.StageID))
                errors.Add($"{name}: stage {record.StageID} is not in RefStage");
            foreach (var ball in record.BallInfos!.Where(b => b is not null && !tables.Balls.Contains(b.ID)))
                errors.Add($"{name}: ball {ball.ID} is not in RefBall");
            foreach (var club in record.AttachedClubInfos!.Where(c => c is not null && !tables.Clubs.Contains(c.ID)))
                errors.Add($"{name}: club {club.ID} is not in RefClub");
            if (!tables.Characters.Contains(record.AttachedCharacterInfo!.CharID))
                errors.Add($"{name}: character {record.AttachedCharacterInfo.CharID} is not in RefCharacter");
            for (var i = 0; i < record.TurnPlayInfos!.Count; i++)
            {
                if (record.TurnPlayInfos[i] is not { } turn)
                    continue;
                CheckTurn(tables, name, $"turn {i + 1}", turn, errors);
                if (mapKnown)
                    AddRest(rests, name, $"turn {i + 1}", record.MapID, turn);
            }
        }

        CheckRests(tables, filesFolder, rests, errors);
        return errors;
    }

    /// <summary>Checks the records, then writes each as files/records/{name}.bytes; the errors, none when written.</summary>
    public static List<string> Build(string contentFolder, string filesFolder)
    {
        var errors = Check(contentFolder, filesFolder);
        if (errors.Count > 0)
            return errors;
        var source = Path.Combine(contentFolder, FolderName);
        if (!Directory.Exists(source))
            return errors;
        var target = Path.Combine(filesFolder, FolderName);
        Directory.CreateDirectory(target);
        foreach (var path in Directory.GetFiles(source, "*.json").Order(StringComparer.Ordinal))
            File.WriteAllBytes(Path.Combine(target, Path.GetFileNameWithoutExtension(path) + AIManager.CompressedExtension), CCompressor.Compress(File.ReadAllBytes(path)));
        return errors;
    }

    private static void CheckTurn(Tables tables, string name, string where, CMatchPlayRecordInfo.CTurnPlayInfo turn, List<string> errors)
    {
        if (turn.ActionEventInfos is not { Count: > 0 } events)
        {
            errors.Add($"{name}: {where} has no events");
            return;
        }

        if (events.Any(e => e is null || !Enum.IsDefined(e.ActionEventType) || !float.IsFinite(e.Time)))
            errors.Add($"{name}: {where} has an event of no known type or time");
        if (events[^1].ActionEventType is not (EActionEventType.Shot or EActionEventType.TimeOut or EActionEventType.Leave or EActionEventType.OpponentLeave))
            errors.Add($"{name}: {where} does not end with a shot, a time-out or a leave");
        if (events[^1].ActionEventType == EActionEventType.Shot && turn.BallSimulateInfos is not { Count: > 0 })
            errors.Add($"{name}: {where} ends with a shot but has no path");
        if (turn.BallSimulateInfos?.Any(s => s?.Pos is not { } p || !float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z) || !float.IsFinite(s.Time)) == true)
            errors.Add($"{name}: {where} has a path sample without a finite place and time");
        if (turn.StartBallID != 0 && !tables.Balls.Contains(turn.StartBallID))
            errors.Add($"{name}: {where} starts with ball {turn.StartBallID}, not in RefBall");
    }

    // Where a turn's ball came to rest: its last path sample. A shoot-out names no map: it is played on the course of
    // the whole match of its name, or, without one (Map null), on any course the match records name.
    private static void AddRest(List<Rest> rests, string name, string where, int? map, CMatchPlayRecordInfo.CTurnPlayInfo turn)
    {
        if (turn.BallSimulateInfos is { Count: > 0 } path && path[^1]?.Pos is { } p && float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z))
            rests.Add(new Rest(name, where, map, new Vector3(p.X, p.Y, p.Z)));
    }

    // Each rest point against its course, loaded once per map; a shoot-out's of no known match against every map the
    // match records name.
    private static void CheckRests(Tables tables, string filesFolder, List<Rest> rests, List<string> errors)
    {
        var maps = rests.Where(r => r.Map is not null).Select(r => r.Map!.Value).Distinct().Order().ToList();
        foreach (var map in maps)
        {
            var onMap = rests.Where(r => r.Map == map || r.Map is null).ToList();
            using var course = RecordCourse.Load(filesFolder, tables.Maps[map], out var problem);
            if (course is null)
            {
                foreach (var name in onMap.Select(r => r.Name).Distinct())
                    errors.Add($"{name}: map {map}: {problem}");
                continue;
            }

            foreach (var rest in onMap)
            {
                if (course.Misplaced(rest.Point) is { } misplaced)
                    errors.Add($"{rest.Name}: {rest.Where} {misplaced}");
            }
        }
    }

    private sealed record Rest(string Name, string Where, int? Map, Vector3 Point);

    // The first column of each table the records name; for the maps, their map asset (the third column) by id.
    private sealed record Tables(Dictionary<int, string> Maps, HashSet<int> Stages, HashSet<int> Balls, HashSet<int> Clubs, HashSet<int> Characters)
    {
        public static Tables Read(string refDataFolder) =>
            new(Rows(refDataFolder, "RefMap").Where(r => r.Cells.Length > 2).ToDictionary(r => r.Id, r => r.Cells[2]),
                Ids(refDataFolder, "RefStage"), Ids(refDataFolder, "RefBall"), Ids(refDataFolder, "RefClub"), Ids(refDataFolder, "RefCharacter"));

        private static HashSet<int> Ids(string folder, string table) => [.. Rows(folder, table).Select(r => r.Id)];

        private static IEnumerable<(int Id, string[] Cells)> Rows(string folder, string table)
        {
            var path = Path.Combine(folder, table + ".txt");
            if (!File.Exists(path))
                return [];
            return File.ReadLines(path, Encoding.UTF8).Skip(1)
                .Select(line => line.Split(';'))
                .Where(cells => int.TryParse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                .Select(cells => (int.Parse(cells[0], NumberStyles.Integer, CultureInfo.InvariantCulture), cells))
                .DistinctBy(r => r.Item1);
        }
    }
}
