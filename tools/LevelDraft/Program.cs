/*
 * Compares level files byte for byte with what the description file builds, and either rewrites
 * those that differ or reports and counts them. The `show` command goes the other way, from level
 * files to description text, and returns before the description file is read. Exit code 2 means a
 * bad argument or no root folder; 1 means a missing or unparsable level, errors in the description
 * or, when not writing, a difference.
 */
using Cascade.Game.Framework.Maps;
using Cascade.LevelDraft;

// write [A-B]: writes the level files of the described levels (or of those from A to B).
// check:       says which level files differ from what their descriptions make.
// show N...:   prints a shipped level file as a description.
// --file PATH reads another description file.
string? root = LevelSet.FindRoot();
if (root == null) { Console.Error.WriteLine("Cascade.sln not found above this folder."); return 2; }
var argv = new List<string>(args);
string file = LevelSet.DescriptionFile(root);
// The option and its value are removed wherever they stand, so the command is still argv[0] and
// its numbers still start at argv[1].
int at = argv.IndexOf("--file");
if (at >= 0 && at + 1 < argv.Count) { file = argv[at + 1]; argv.RemoveRange(at, 2); }
string command = argv.Count > 0 ? argv[0] : "check";

if (command == "show")
{
    for (int i = 1; i < argv.Count; i++)
    {
        if (!int.TryParse(argv[i], out int n)) { Console.Error.WriteLine($"\"{argv[i]}\" is not a level number."); return 2; }
        string path = LevelSet.MapFile(root, n);
        if (!File.Exists(path)) { Console.Error.WriteLine($"level {n} has no file."); return 1; }
        var map = MapDataFile.Parse(File.ReadAllText(path), out var error);
        if (map == null) { Console.Error.WriteLine($"level {n}: {error}"); return 1; }
        Console.WriteLine(MapDescriber.Describe(n, map));
    }
    return 0;
}

var errors = new List<string>();
var built = LevelSet.Build(File.ReadAllText(file), errors);
foreach (var e in errors) Console.Error.WriteLine(e);
// One error in any level stops the run here, before a single file is written.
if (errors.Count > 0) return 1;

// With no range, these bounds let every level through. "12-20" gives 12 and 20; "12" alone gives
// 12 for both.
int first = int.MinValue, last = int.MaxValue;
if (argv.Count > 1)
{
    var range = argv[1].Split('-');
    if (!int.TryParse(range[0], out first)) { Console.Error.WriteLine("a range is A-B"); return 2; }
    last = range.Length > 1 && int.TryParse(range[1], out int b) ? b : first;
}

int differ = 0, written = 0;
foreach (var (n, (spec, bytes)) in built)
{
    if (n < first || n > last) continue;
    string path = LevelSet.MapFile(root, n);
    // A missing file counts as different, so `write` creates it.
    bool same = File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    if (command == "write")
    {
        if (same) continue;
        File.WriteAllBytes(path, bytes);
        written++;
        Console.WriteLine($"level {n}: written ({spec.Note})");
    }
    else if (!same)
    {
        differ++;
        Console.WriteLine($"level {n}: the file differs from its description");
    }
}
if (command == "write") Console.WriteLine($"{built.Count} levels described, {written} files written.");
else Console.WriteLine($"{built.Count} levels described, {differ} files differ.");
return differ > 0 ? 1 : 0;
