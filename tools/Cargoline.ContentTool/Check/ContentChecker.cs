/*
 * Loads the game's content through its own asset store and gathers the failures in a CheckReport.
 * Run starts a headless engine, registers the game's types, parses the tables, walks the asset
 * files by extension and last checks that what the tables name exists. The tables must be parsed
 * before that last step, which reads their static lists. Loads go through Check, which turns the
 * expected exceptions into errors so that one bad file does not stop the rest.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Cargoline.Platform.AppFramework.Resources;
using Cargoline.Platform.Audio;
using Cargoline.Platform.Core;
using Cargoline.Platform.Serialization;
using Game.Launch;
using Game.Setting;
using Game.Sound;
using Table;

namespace Cargoline.ContentTool.Check;

/// <summary>
/// Loads every table, settings asset, scene and template of a content folder the way the game does and
/// reports what fails, with its file and the path inside it.
/// </summary>
internal sealed class ContentChecker
{
    private const string AssetPrefix = "Assets/Game/";

    /// <summary>
    /// Settings whose type follows from their exact path, relative to Assets/Game. SettingTypeOf
    /// looks here first.
    /// </summary>
    private static readonly (string Path, Type Type)[] KnownSettings =
    [
        (SettingUtility.GameSettingPath, typeof(GameSetting)),
        (SettingUtility.AdvertisementSettingPath, typeof(AdvertisementSetting)),
        (SettingUtility.ReportSettingPath, typeof(ReportSetting)),
        (SoundUtility.SoundSetPath, typeof(SoundResourceSet)),
    ];

    private readonly string contentRoot;
    private readonly string assetDirectory;
    private readonly CheckReport report = new();

    public ContentChecker(string contentRoot)
    {
        this.contentRoot = contentRoot;
        assetDirectory = Path.Combine(contentRoot, "Assets", "Game");
    }

    public CheckReport Run()
    {
        // Without the folder there is nothing to walk, and enumerating it would throw, so the
        // check ends with this single error.
        if (!Directory.Exists(assetDirectory))
        {
            report.Error($"{assetDirectory}: no Assets/Game folder here");
            return report;
        }

        // Created before the first load and kept until Run returns. Headless, so no window is
        // needed.
        using var engine = new Engine(new EngineOptions { Headless = true, RandomSeed = 1 });
        ContentTypes.Register(typeof(LaunchScene).Assembly);
        var store = new AssetStore(contentRoot);
        CheckTables(store);
        foreach (string file in Directory.EnumerateFiles(assetDirectory, "*", SearchOption.AllDirectories))
        {
            // Asset paths use forward slashes on all systems, so a Windows path such as
            // Scene\A.scn becomes Assets/Game/Scene/A.scn. The comparisons by prefix and by known
            // path depend on this form.
            string assetPath = AssetPrefix + Path.GetRelativePath(assetDirectory, file).Replace('\\', '/');
            // Files with other extensions are passed over and not counted. The table files are
            // among them, as CheckTables has already loaded them.
            switch (Path.GetExtension(file))
            {
                case ".asset":
                    Check(assetPath, () => store.Load(assetPath, SettingTypeOf(assetPath)));
                    break;
                case ".scn":
                    Check(assetPath, () => store.Load<SceneAsset>(assetPath).Verify());
                    break;
                case ".tpl":
                    Check(assetPath, () => store.Load<Template>(assetPath).Verify());
                    break;
                case ".wav":
                    Check(assetPath, () => store.Load<AudioClip>(assetPath));
                    break;
            }
        }

        CheckLevelReferences(store);
        return report;
    }

    private static Type SettingTypeOf(string assetPath)
    {
        foreach ((string path, Type type) in KnownSettings)
        {
            if (assetPath == AssetPrefix + path)
            {
                return type;
            }
        }

        // Car settings of levels are recognised by their folder, because there are many files of
        // one type. Any other asset is loaded as object, without asking for a particular type.
        return assetPath.StartsWith(AssetPrefix + "Setting/LevelCarSetting/", StringComparison.Ordinal) ? typeof(LevelCarSetting) : typeof(object);
    }

    private void CheckTables(AssetStore store)
    {
        (string Name, Action<byte[]> Parse)[] tables =
        [
            ("Level", LevelTable.Parse),
            ("Cargo", CargoTable.Parse),
            ("Car", CarTable.Parse),
        ];
        foreach ((string name, Action<byte[]> parse) in tables)
        {
            string assetPath = AssetPrefix + "Table/" + name + ".bytes";
            Check(assetPath, () => parse(store.Load<TextAsset>(assetPath).Bytes.ToArray()));
        }
    }

    /// <summary>
    /// Compares the names in the parsed tables with the files in the store. A missing level car
    /// setting is an error and fails the check, while a missing scene or car template is only a
    /// warning.
    /// </summary>
    private void CheckLevelReferences(AssetStore store)
    {
        // Several levels can share a scene or a setting. Add returns false for a path seen before,
        // so a missing one is reported once, with the first level that names it.
        var seen = new HashSet<string>();
        foreach (LevelTable.Value row in LevelTable.valueList)
        {
            string scene = AssetPrefix + "Scene/" + row.Scene + ".scn";
            if (seen.Add(scene) && !store.Exists(scene))
            {
                report.Warning($"{scene}: named by level {row.Id} of the level table, not authored yet");
            }

            string setting = AssetPrefix + SettingUtility.GetLevelCarSettingPath(row.CarSetting);
            if (seen.Add(setting) && !store.Exists(setting))
            {
                report.Error($"{setting}: named by level {row.Id} of the level table, missing");
            }
        }

        foreach (CarTable.Value car in CarTable.valueList)
        {
            // Three templates are expected per car: an EntityName of Van needs Van_Head.tpl,
            // Van_Container_First.tpl and Van_Container.tpl.
            foreach (string suffix in new[] { "_Head", "_Container_First", "_Container" })
            {
                string template = AssetPrefix + "Entity/Car/" + car.EntityName + suffix + ".tpl";
                if (!store.Exists(template))
                {
                    report.Warning($"{template}: named by car {car.Id} of the car table, not authored yet");
                }
            }
        }
    }

    // The loader wraps the serializer's error, whose message already names file and path: report that one.
    private static string Describe(Exception error, string assetPath)
    {
        string message = $"{assetPath}: {error.Message}";
        // Walks the whole chain without stopping at a match, so the innermost message that starts
        // with the asset path wins. If none does, the outer message is used with the path put in
        // front.
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
        {
            if (cause.Message.StartsWith(assetPath, StringComparison.Ordinal))
            {
                message = cause.Message;
            }
        }

        return message;
    }

    /// <summary>
    /// Runs one load and records its failure under the asset's path. Only the exception types
    /// listed in the filter become errors; any other leaves Run and ends the check.
    /// </summary>
    private void Check(string assetPath, Action load)
    {
        report.FilesChecked++;
        try
        {
            load();
        }
        catch (Exception error) when (error is Cargoline.Platform.Serialization.ContentException or AssetLoadException or ArgumentException or InvalidOperationException or IOException)
        {
            report.Error(Describe(error, assetPath));
        }
    }
}
