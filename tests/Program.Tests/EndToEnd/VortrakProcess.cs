using System.Diagnostics;

namespace Vortrak.ProgramTests.EndToEnd;

/// <summary>The built program run as a child process: `dotnet vortrak.dll ...`, each run under a time limit.</summary>
static class VortrakProcess
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    /// <summary>vortrak.dll is copied beside the test assembly, with its settings.json and runtime files.</summary>
    public static string Dll
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "vortrak.dll");
            Assert.True(File.Exists(path), $"the built program is missing: {path}");
            return path;
        }
    }

    static string DotNet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public sealed record Result(int Code, string Output, string Error)
    {
        public string[] ErrorLines => Error.ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
    }

    public static Result Run(params string[] args) => Run(args, wrapper: null, Limit);

    /// <summary>Runs the program, through a wrapper command (xvfb-run ...) when given.</summary>
    public static Result Run(string[] args, string[]? wrapper, TimeSpan limit, string? dataHome = null, bool withoutDisplay = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(args, wrapper, dataHome, withoutDisplay, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"vortrak {string.Join(' ', args)} did not end within {limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the program, with <paramref name="environment"/>'s variables added; the caller drains or ignores its output.</summary>
    public static Process Start(string[] args, string[]? wrapper = null, string? dataHome = null, bool withoutDisplay = false,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(wrapper?[0] ?? DotNet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in wrapper?.Skip(1) ?? []) start.ArgumentList.Add(a);
        if (wrapper != null) start.ArgumentList.Add(DotNet);
        start.ArgumentList.Add(Dll);
        foreach (string a in args) start.ArgumentList.Add(a);
        // The same system language on every machine, and never the user's own data folder.
        start.Environment["LANG"] = "en_US.UTF-8";
        start.Environment.Remove("LC_ALL");
        start.Environment.Remove("LC_MESSAGES");
        start.Environment["XDG_DATA_HOME"] = dataHome ?? Path.Combine(Path.GetTempPath(), "vortrak-tests-xdg");
        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        return Process.Start(start)!;
    }

    /// <summary>`prefs get KEY --data-dir D`, the line it printed.</summary>
    public static string Get(string data, string key)
    {
        var result = Run("prefs", "get", key, "--data-dir", data);
        Assert.True(result.Code == 0, result.Error);
        return result.Output.ReplaceLineEndings("\n").TrimEnd('\n');
    }
}
