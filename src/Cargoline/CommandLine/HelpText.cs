/*
 * Composes the complete --help message as one string, leaving it to the caller to print it and
 * exit. Most of the text is literal, and three parts are filled in on each call: the application
 * version, the form names from the viewer's gallery and the default data directory. Build takes no
 * arguments, so the directory shown is the default even when --data-dir is also given. Nothing
 * here parses options, so a change to an option or its default has to be repeated in this text by
 * hand.
 */
using Cargoline.Platform.Core;

namespace Cargoline.CommandLine;

/// <summary>The text of --help.</summary>
public static class HelpText
{
    /// <summary>
    /// The indentation of the closing quotes is removed from every line: text indented by 8 spaces
    /// in the source starts at column 0, and the option rows, indented by 10, keep 2. No line may
    /// therefore start left of the closing quotes, or the code does not compile. A single brace
    /// opens an interpolated value, so a literal brace in the help would need a different number of
    /// dollar signs. The result has no line break at its end.
    /// </summary>
    public static string Build() => $"""
        Cargoline {Application.Version}: hold to throttle, deliver the cargo, don't tip over.
        Hold the mouse button, Space or a gamepad trigger to throttle; Escape (or the pad's start button)
        pauses a run, and Escape on the start screen quits.

        Usage: Cargoline [options]

        Options:
          --help                Show this text and exit.
          --headless            Run without a window or sound, frames as fast as the machine allows.
          --frames N            Quit normally after N frames.
          --screenshot PATH     Window: save the last frame as a PNG image at PATH before quitting.
          --window WxH          Window: open it W by H pixels (default 540x960); wide windows show a portrait column.
          --data-dir DIR        Keep the save file, logs and analytics in DIR.
          --content DIR         Read the game's content from DIR/Assets/Game (default: beside the executable).
          --level N --drive     Drive level N with the saved truck, without forms (throttle: mouse, Space, trigger).
          --press-script S      Presses and releases in place of the player, as "0:down 4:up 5:down": with --drive at drive
                                times, in the game from its first start screen.
          --autoplay            A simple player plays the game: it throttles by the truck's state, taps the forms'
                                buttons through the pointer (start, upgrades, rewards), completes some levels and
                                fails some; its choices follow --seed.
          --report PATH         At quit, write a JSON summary to PATH: of the drive with --drive; of the game
                                otherwise (levelsPlayed with each run's level, outcome and coins; coins; saveLevel;
                                upgrades; load times).
          --seed N              Seed the game's random numbers: the same press script gives the same report.
          --frame-time S        With --headless: each frame is S seconds long (default 1/60).
          --frame-jitter S      With --headless: each frame time varies at random by up to S seconds either
                                way (seeded by --seed), for frame-rate tests.
          --view-scene NAME     Look at a scene with an orbit camera (drag to orbit, wheel to zoom); NAME is
                                a path in the content folder or a name under Assets/Game/Scene.
          --view-template PATH  Look at a template the same way; PATH is a path in the content folder or one
                                under Assets/Game/Entity, such as Car/Truck_01_Head.
          --view-form NAME      Show one form with sample data (over the first level where it sits over play);
                                forms: {Viewer.FormGallery.Names}.

        Data directory (save file, logs, analytics): {DataDirectory.Default()}

        SIGTERM, SIGINT and SIGHUP close the game normally, saving first.
        Exit status: 0 normal end; 1 the game stopped (a damaged content file, no display: use --headless
        or xvfb-run -a, or the save could not be written); 2 a bad option or unusable path (--data-dir, --report).
        """;
}
