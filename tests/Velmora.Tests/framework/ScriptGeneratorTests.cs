/*
 * Checks the generator that turns framework settings into manager class files, both through
 * ScriptGenerator and through the command line. Settings are read from the shipped JSON or from
 * inline text, Generate writes below the temp output folder, and its result sorts entries into
 * written, unchanged, kept and skipped. Bad names, bad folders and clashes must be found before
 * anything is written. A file that already exists with other content belongs to the project and is
 * left alone.
 */
using Velmora.Tools.TableImport;

namespace Velmora.Tests.Framework;

public sealed class ScriptGeneratorTests : IDisposable
{
    readonly TempFolder temp = new();

    /// <summary>
    /// The folder is not created here, so a refused run can be seen to leave it absent or empty.
    /// </summary>
    string Out => temp.File("scripts");

    static string ShippedSettings => Path.Combine(RepoPaths.Content, "Library_C", "LibraryRemocon.json");

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Gives paths relative to the output, with forward slashes and sorted, so the expected lists
    /// hold on any platform. A missing folder counts as no files.
    /// </summary>
    string[] WrittenFiles() =>
        Directory.Exists(Out)
            ? Directory.GetFiles(Out, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(Out, f).Replace('\\', '/')).Order().ToArray()
            : [];

    /// <summary>
    /// Parses inline settings; anything the JSON leaves out keeps the default of LibraryRemocon,
    /// which is why tests must switch off managers they don't want.
    /// </summary>
    static LibraryRemocon Settings(string json) => Platform.Json.Deserialize<LibraryRemocon>(json)!;

    [Fact]
    public void The_shipped_settings_make_the_five_core_managers_each_after_its_sample()
    {
        var result = ScriptGenerator.Generate(ScriptGenerator.ReadSettings(ShippedSettings), Out);

        Assert.Equal(["LocalizeSystem_Manager.cs", "PoolingSystem_Manager.cs", "SaveSystem_Manager.cs", "SoundSystem_Manager.cs", "UserSystem_Manager.cs"],
            WrittenFiles());
        Assert.Equal(5, result.Written.Count);
        // This manager calls the base Init_Func first and sets Instance afterwards, on layer 0
        // only. Line endings are normalised because a raw string takes those of the source file,
        // while the generated files use a plain line feed.
        Assert.Equal("""
            // Made by "TableImport scripts" from the framework settings' LocalizeSystemData entry, after the sample 로컬라이즈매니저.
            // The project's own file from now on: later runs keep it.

            public class LocalizeSystem_Manager : Velmora.FrameWork.LocalizeSystem_Manager
            {
                public static new LocalizeSystem_Manager? Instance { get; private set; }

                public override void Init_Func(int _layer)
                {
                    base.Init_Func(_layer);
                    if (_layer == 0) Instance = this;
                }
            }

            """.ReplaceLineEndings("\n"), File.ReadAllText(Path.Combine(Out, "LocalizeSystem_Manager.cs")));
        // This sample has no start-up pattern of its own, so the class body stays empty.
        Assert.Equal("""
            // Made by "TableImport scripts" from the framework settings' SaveSystemData entry, after the sample 세이브매니저.
            // The project's own file from now on: later runs keep it.

            public class SaveSystem_Manager : Velmora.SaveSystem.SaveSystem_Manager
            {
            }

            """.ReplaceLineEndings("\n"), File.ReadAllText(Path.Combine(Out, "SaveSystem_Manager.cs")));
    }

    [Fact]
    public void A_second_run_changes_nothing_and_a_file_the_project_edited_is_kept()
    {
        ScriptGenerator.Generate(ScriptGenerator.ReadSettings(ShippedSettings), Out);
        var edited = Path.Combine(Out, "PoolingSystem_Manager.cs");
        // Content that differs from what the generator would write marks the file as edited by the
        // project.
        File.WriteAllText(edited, "// the project's own pooling manager\n");

        var result = ScriptGenerator.Generate(ScriptGenerator.ReadSettings(ShippedSettings), Out);

        Assert.Empty(result.Written);
        Assert.Equal(["PoolingSystem_Manager.cs"], result.Kept);
        // Of the five files, the four untouched ones match what would be written and count as
        // unchanged; the edited one is listed as kept instead.
        Assert.Equal(4, result.Unchanged.Count);
        Assert.Equal("// the project's own pooling manager\n", File.ReadAllText(edited));
    }

    [Fact]
    public void Module_entries_go_to_their_folders_with_their_start_up_pattern_and_flagged_modules_are_skipped()
    {
        // The five core managers are switched off by hand because they are enabled by default and
        // would otherwise appear among the written files. Three other entries stay enabled: one
        // that can be written and two that must be skipped.
        var settings = Settings("""
            { "scriptFolderPath": "src/Game",
              "frameWorkData": { "userManagerData": { "isEnable": false }, "lczData": { "isEnable": false }, "saveData": { "isEnable": false },
                                 "poolData": { "isEnable": false }, "soundSystemData": { "isEnable": false } },
              "utilityClassData": { "cameraSystemData": { "isEnable": true, "className": "GameCamera", "scriptFolderPath": "Systems" },
                                    "questSystemData": { "isEnable": true, "className": "GameQuest" } },
              "projectHelper": { "stringDropdownData": { "isEnable": true } } }
            """);

        var result = ScriptGenerator.Generate(settings, Out);

        // The path is the entry's own folder Systems, then the module's CameraSystem folder, then
        // the class name. The top-level src/Game does not appear in it, since the output folder is
        // given to Generate.
        Assert.Equal(["Systems/CameraSystem/GameCamera.cs"], WrittenFiles());
        // Here Instance is set before the base call, the reverse of the localize manager, so the
        // order has to follow the module's own sample.
        Assert.Contains("""
                    if (_layer == 0) Instance = this;
                    base.Init_Func(_layer);
            """.ReplaceLineEndings("\n"), File.ReadAllText(Path.Combine(Out, "Systems/CameraSystem/GameCamera.cs")));
        // Enabled entries that can't be generated are reported with a reason and do not stop the
        // run.
        Assert.Equal(2, result.Skipped.Count);
        Assert.StartsWith("QuestSystemData: its module is behind a build flag", result.Skipped[0]);
        Assert.StartsWith("StringDropdownData", result.Skipped[1]);
    }

    /// <summary>
    /// Three cases break the class name (a path, a space, an empty text) and three the folder
    /// (climbing out, an absolute path, a backslash). The name must be a C# identifier because it
    /// becomes both the class and the file name.
    /// </summary>
    [Theory]
    [InlineData("""{ "className": "../Evil" }""", "the class name '../Evil' is not a C# identifier")]
    [InlineData("""{ "className": "My Manager" }""", "the class name 'My Manager' is not a C# identifier")]
    [InlineData("""{ "className": "" }""", "the class name '' is not a C# identifier")]
    [InlineData("""{ "scriptFolderPath": "../../outside" }""", "the folder '../../outside' is refused")]
    [InlineData("""{ "scriptFolderPath": "/etc" }""", "the folder '/etc' is refused")]
    [InlineData("""{ "subFolderPathArr": ["a\\b"] }""", "the folder 'a\\b' is refused")]
    public void An_entry_whose_name_or_folder_would_write_outside_the_output_is_refused_and_nothing_is_written(string poolData, string fault)
    {
        // Without a script folder the asset is not initialised, so the stored sub-folders stand.
        var settings = Settings($$"""{ "frameWorkData": { "poolData": {{poolData}} } }""");

        var error = Assert.Throws<ScriptGenerationException>(() => ScriptGenerator.Generate(settings, Out));

        Assert.StartsWith("PoolingSystemData: " + fault, Assert.Single(error.Errors));
        // The other four managers are valid, yet none may be written: one refused entry stops the
        // whole run.
        Assert.Empty(WrittenFiles());
    }

    [Fact]
    public void Two_entries_writing_one_file_are_refused()
    {
        // Renames the save manager to the default class name of the user manager, so both would
        // write the same file.
        var settings = Settings("""{ "frameWorkData": { "saveData": { "className": "UserSystem_Manager" } } }""");

        var error = Assert.Throws<ScriptGenerationException>(() => ScriptGenerator.Generate(settings, Out));

        // The fault is placed on the save entry and names the user entry as the other writer.
        Assert.Equal(["SaveSystemData: writes UserSystem_Manager.cs, which UserSystemData writes too"], error.Errors);
        Assert.Empty(WrittenFiles());
    }

    [Fact]
    public void The_command_writes_into_the_given_folder_and_reports_bad_input_by_its_exit_code()
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        // Exit code 0 means the scripts were written, 1 that the settings could not be read, and 2
        // that the arguments were wrong.
        Assert.Equal(0, Program.Run(["scripts", ShippedSettings, Out], output, errors));
        Assert.Contains("5 written, 0 unchanged, 0 kept", output.ToString());

        // The JSON stops after a property name, so parsing fails and not the later checks on
        // entries.
        var broken = temp.Write("broken.json", "{ \"logType\": ");
        Assert.Equal(1, Program.Run(["scripts", broken, Out], output, errors));
        Assert.Contains("not a framework settings document", errors.ToString());
        // A settings file that does not exist gives the same code as a malformed one.
        Assert.Equal(1, Program.Run(["scripts", temp.File("missing.json"), Out], output, errors));
        // The output folder is left out, so the command is refused for its argument count even
        // though the settings are valid.
        Assert.Equal(2, Program.Run(["scripts", ShippedSettings], output, errors));
    }
}
