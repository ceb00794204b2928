using System.Reflection;
using System.Text.RegularExpressions;
using Vortrak.Engine;
using Vortrak.Game.Core;
using Vortrak.Game.Race.Autopilot;
using Vortrak.Game.Race.Overlay;
using Vortrak.Game.Scenes;

namespace Vortrak.Game.Tests.Core;

/// <summary>A message nobody answers is dropped without a word: these make sure every name the game sends has a receiver.</summary>
public partial class MessageCatalogueTests
{
    /// <summary>
    /// Names sent before their receiver exists: "delete_progress" is for an online-progress object a scene
    /// may hold one day; no script of the game answers it.
    /// </summary>
    static readonly string[] AwaitingReceivers = [Msg.delete_progress];

    /// <summary>Every name a message can run: the public instance methods, of at most one parameter, of the game's scripts.</summary>
    static readonly HashSet<string> Receivers = typeof(Msg).Assembly.GetTypes()
        .Where(t => typeof(Behaviour).IsAssignableFrom(t))
        .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        .Where(m => m.DeclaringType!.Assembly == typeof(Msg).Assembly && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1)
        .Select(m => m.Name)
        .ToHashSet();

    static readonly string[] Catalogue = typeof(Msg).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral)
        .Select(f => (string)f.GetRawConstantValue()!)
        .ToArray();

    static string[] Unanswered(IEnumerable<string> names) => [.. names.Except(AwaitingReceivers).Where(name => !Receivers.Contains(name))];

    [Fact]
    public void Every_message_of_the_catalogue_is_named_as_it_is_sent_and_has_a_receiver()
    {
        foreach (var field in typeof(Msg).GetFields(BindingFlags.Public | BindingFlags.Static))
            Assert.Equal(field.Name, field.GetRawConstantValue());
        Assert.Equal(Catalogue.Length, Catalogue.Distinct().Count());
        Assert.Empty(Unanswered(Catalogue));
        // once a receiver is built, its name leaves the waiting list
        Assert.All(AwaitingReceivers, name => Assert.DoesNotContain(name, Receivers));
    }

    public static TheoryData<string> Scenes()
    {
        var world = new World();
        GameSetup.Register(world);
        return new TheoryData<string>(world.Scenes.Names);
    }

    /// <summary>Long enough for a race's countdown to end and the cars to set off.</summary>
    const int Steps = gui_s.StartStep + 100;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_message_a_scene_sends_while_it_runs_has_a_receiver(string scene)
    {
        using var world = new World(seed: 7);
        GameSetup.Register(world);
        GameSetup.Bootstrap(world);
        Autopilot.Add(world);
        var sent = new HashSet<string>();
        world.Messages.Sent = name => sent.Add(name);
        world.LoadSceneNow(scene);
        for (int i = 0; i < Steps; i++) world.Frame();

        Assert.Empty(Unanswered(sent));
        Assert.Subset(Catalogue.ToHashSet(), sent);
        if (world.Find(Names.controller) != null) Assert.Contains(Msg.start_race_now, sent);
    }

    /// <summary>A message name as text: the first argument of SendMessage, the second of Send and SendToTag, the first of the car's Quake.</summary>
    [GeneratedRegex(@"\bSendMessage\(\s*""|\b(?:Send|SendToTag)\((?:[^,()]|\([^()]*\))*,\s*""|\bQuake\(\s*""")]
    private static partial Regex MessageNameWrittenOut();

    [Fact]
    public void No_sender_in_the_game_writes_a_message_name_out()
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Vortrak.sln"))) root = Path.GetDirectoryName(root)!;
        var offenders = Directory.EnumerateFiles(Path.Combine(root, "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .SelectMany(path => File.ReadLines(path).Select((line, i) => (path, line, i)))
            .Where(x => MessageNameWrittenOut().IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(root, x.path)}:{x.i + 1}: {x.line.Trim()}");
        Assert.Empty(offenders);
    }
}
