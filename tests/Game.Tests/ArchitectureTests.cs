/*
 * Compiles the game's source in memory and checks, from what each name binds to, that namespaces
 * follow folders and that rooms depend only on earlier rooms. Both tests read one lazily built
 * GameSource, so parsing and binding happen once, and a failure there fails both. Compile finds
 * the repository above the test binaries, parses the files under src/Game and records for each its
 * namespace, the namespace its folder calls for and the rooms its names lead to. The tests compare
 * those records with Rooms, where position is the rule: moving an entry changes what is allowed.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Vortrak.Engine;

namespace Vortrak.Game.Tests;

/// <summary>
/// The house's plan, checked on the game's own source: each folder is one namespace, and a room uses
/// only the rooms before it in <see cref="Rooms"/> (docs/architecture.md draws the same order).
/// </summary>
public class ArchitectureTests
{
    /// <summary>The game's rooms, lowest first, by namespace under Vortrak.Game.</summary>
    static readonly string[] Rooms =
    [
        "Core",
        "Content.Pictures", "Content.Sound", "Content", "Content.Effects", "Content.Cars", "Content.Tracks",
        "Menus", "Career", "Scenery", "Weapons", "Race.Track", "Vehicle", "Opponents",
        "Race", "Race.Controls", "Race.Hud", "Race.Overlay", "Race.Results", "Race.Autopilot",
        "Services", "Services.Adverts", "Services.Rewards", "Services.Purchases", "Services.Leaderboard", "Services.CrossPromo",
        "Shop",
        "Scenes",
    ];

    static readonly Lazy<GameSource> Source = new(GameSource.Compile);

    [Fact]
    public void Every_file_is_in_the_namespace_of_its_folder_and_every_folder_is_a_room()
    {
        // The folder comparison ignores case but Rooms.Contains does not, so the spelling in Rooms
        // is the one a namespace must use.
        var wrong = Source.Value.Files
            // folders are lower case, so "services/crosspromo" holds the room spelled Services.CrossPromo
            .Where(f => !string.Equals(f.Namespace, f.FolderNamespace, StringComparison.OrdinalIgnoreCase) || !Rooms.Contains(f.Room))
            .Select(f => $"{f.Path}: namespace {f.Namespace}, folder {f.FolderNamespace}").ToList();
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Fact]
    public void Each_room_uses_only_the_rooms_before_it()
    {
        var wrong = new List<string>();
        foreach (var file in Source.Value.Files)
        {
            // A file in Menus (index 7) may use Core (0) but is reported for using Career (8). An
            // unlisted room has index -1: as a user it is reported for any listed room, but as the
            // room used it passes here, and the namespace test catches it instead.
            int own = Array.IndexOf(Rooms, file.Room);
            foreach (var (room, symbol) in file.Uses)
                if (Array.IndexOf(Rooms, room) > own) wrong.Add($"{file.Path}: {file.Room} uses {room} ({symbol})");
        }
        // A file that names the same symbol many times gives one line.
        Assert.True(wrong.Count == 0, string.Join('\n', wrong.Distinct()));
    }

    sealed record SourceFile(string Path, string Namespace, string FolderNamespace, List<(string Room, string Symbol)> Uses)
    {
        /// <summary>
        /// "Vortrak.Game.Race.Hud" gives "Race.Hud". A namespace that is the root itself, or lies
        /// outside it, stays whole, matches no entry in Rooms and so fails the namespace test.
        /// </summary>
        public string Room => Namespace.StartsWith(GameSource.Root + ".", StringComparison.Ordinal) ? Namespace[(GameSource.Root.Length + 1)..] : Namespace;
    }

    /// <summary>The game's source compiled in memory, with what each file names from which room.</summary>
    sealed class GameSource
    {
        public const string Root = "Vortrak.Game";

        /// <summary>
        /// Must cover the implicit usings the source relies on: a name left unbound for want of one
        /// makes Compile throw.
        /// </summary>
        static readonly string[] ImplicitUsings =
            ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];

        public required List<SourceFile> Files { get; init; }

        public static GameSource Compile()
        {
            string folder = Path.Combine(RepositoryRoot(), "src", "Game");
            // Generated sources under obj and bin belong to no room, so they are left out. The
            // ordinal sort keeps failure messages in the same order on every run.
            var paths = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
                .Where(p => !p.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") &&
                            !p.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
                .Order(StringComparer.Ordinal).ToList();
            var trees = paths.Select(p => CSharpSyntaxTree.ParseText(File.ReadAllText(p), path: p)).ToList();
            // the project's implicit usings, which the SDK writes into a file under obj/
            var implicitUsings = CSharpSyntaxTree.ParseText(string.Concat(ImplicitUsings.Select(u => $"global using global::{u};\n")));
            // the framework and the engine; not the game's own assembly, which the test host has loaded too
            var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
                .Where(p => !Path.GetFileName(p).StartsWith("Vortrak.", StringComparison.Ordinal))
                .Append(typeof(World).Assembly.Location)
                .Select(p => MetadataReference.CreateFromFile(p));
            // The implicit usings join the compilation but not the list of trees, so the loop
            // below does not judge them as a game file.
            var compilation = CSharpCompilation.Create("GameSource", trees.Append(implicitUsings), references,
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
            // a name the compiler cannot bind would pass the check unseen
            var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).Take(5).ToList();
            if (errors.Count > 0) throw new InvalidOperationException("the game's source does not compile here: " + string.Join("; ", errors));

            var files = new List<SourceFile>();
            foreach (var tree in trees)
            {
                var model = compilation.GetSemanticModel(tree);
                var root = tree.GetCompilationUnitRoot();
                // Only the first namespace declared in a file counts; a file with none gets an
                // empty name, which fails the namespace test.
                string ns = root.DescendantNodes().OfType<BaseNamespaceDeclarationSyntax>().FirstOrDefault()?.Name.ToString() ?? "";
                var uses = new List<(string, string)>();
                // Simple names include each part of a dotted name: in Vortrak.Game.Career.X the
                // leading parts bind to namespaces and are skipped, and X is what gets recorded.
                foreach (var name in root.DescendantNodes().OfType<SimpleNameSyntax>())
                {
                    var symbol = model.GetSymbolInfo(name).Symbol;
                    if (symbol is null or INamespaceSymbol or ILocalSymbol or IParameterSymbol or ITypeParameterSymbol or IRangeVariableSymbol) continue;
                    // A member counts as a use of the type that declares it, so calling a method
                    // on a Career object is a use of Career even where the type is never written
                    // out.
                    var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
                    while (type?.ContainingType != null) type = type.ContainingType;
                    string used = type?.ContainingNamespace.ToDisplayString() ?? "";
                    // The trailing dot leaves out types directly in Vortrak.Game as well as the
                    // engine and the framework.
                    if (used == ns || !used.StartsWith(Root + ".", StringComparison.Ordinal)) continue;
                    uses.Add((used[(Root.Length + 1)..], symbol.ToDisplayString()));
                }
                string relative = Path.GetRelativePath(folder, tree.FilePath);
                files.Add(new SourceFile(relative, ns, FolderNamespace(relative), uses));
            }
            return new GameSource { Files = files };
        }

        /// <summary>"race/track/tramplin_s.cs" is in Vortrak.Game.Race.Track.</summary>
        static string FolderNamespace(string relative)
        {
            var folders = Path.GetDirectoryName(relative)!.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);
            // "race/hud/x.cs" gives Vortrak.Game.Race.Hud; a file directly in src/Game gives the
            // bare root. Only the first letter of each folder is raised, which is why the test
            // compares without case.
            return string.Join('.', folders.Select(f => char.ToUpperInvariant(f[0]) + f[1..]).Prepend(Root));
        }

        static string RepositoryRoot()
        {
            // Climbs from the test binaries' folder, so the result does not depend on the current
            // directory.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Vortrak.sln"))) return dir.FullName;
            throw new InvalidOperationException("the repository's root (Vortrak.sln) was not found above " + AppContext.BaseDirectory);
        }
    }
}
