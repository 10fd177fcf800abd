/*
 * Holds the help as one constant, written by hand rather than built from the option definitions.
 * CommandLineParser.Parse only reports that help was asked for, through ShowHelp, and leaves the
 * printing to its caller. The parser removes the library's own help option from its root command,
 * so the descriptions players read are the ones kept here. Its sentences for unknown options and
 * stray arguments send the player to --help, which makes this list the place where an option has
 * to be findable. Nothing in the parser reads the text back, so editing it changes no behaviour.
 */
namespace TenBlocks.Desktop;

/// <summary>What --help prints.</summary>
public static class HelpText
{
    /// <summary>
    /// Nothing keeps this in step with the parser, so a new option or a changed limit has to be
    /// edited in both. The 1-256 for --gang, the 1280x720 size and the 3 second screenshot delay
    /// repeat numbers written in the parser. The ranges for --level and --fighter are typed out
    /// here, while the parser takes them from SavedValues and FighterRoster, so a sixth fighter
    /// would be accepted as 5 while this still said 0 to 4. The literal is raw and not
    /// interpolated: $ and backslashes print as they stand, and the closing quotes' indentation is
    /// stripped from each line.
    /// </summary>
    public const string Text = """
        Ten Blocks — a third-person street-fighting game.

        Usage: TenBlocks [options]

          --data-dir DIR           keep settings in DIR (default: $TENBLOCKS_DATA_DIR,
                                   else $XDG_DATA_HOME/tenblocks, else ~/.local/share/tenblocks;
                                   on Windows %APPDATA%\TenBlocks)
          --reset-progress         set the saved progress and settings aside (renamed, never
                                   deleted) and start afresh
          --size WxH               window size in pixels (default 1280x720)
          --fullscreen             start full screen (F11 toggles it)
          --mute                   start with the sound off
          --no-ads                 show no house adverts
          --seed N                 seed the random numbers, so a run can be repeated
          --scene NAME             scene to open: menu, fight, showcase or district (default menu)
          --level N                level to play in the fight scene, 1 to 10
          --fighter K              fighter to play with, 0 to 4
          --autoplay               let a bot play
          --human-bot              let a bot play as a person would (slower to react, misses now and then)
          --screenshot PATH        save a PNG of the window, then quit
          --screenshot-after S     seconds to run before the screenshot (default 3)
          --frames N               quit after N frames
          --headless               no window: run N frames (--frames) and print a summary
          --record FILE            write this run's fight replay to FILE (every fight is
                                   recorded anyway, the last 20 in the data folder's replays)
          --replay FILE            play a replay: in the window (Space pauses, Up/Down
                                   change the speed, Right skips 10 s, C switches to a free
                                   camera and back, Escape leaves), or with
                                   --headless check it and print how the fight ended
                                   (with --record FILE too: play its input under today's
                                   rules and record that fight again, unchecked)
          --quality Q              picture quality: low, medium or high (kept for later runs;
                                   a first start without it measures which one keeps up)
          --bench N                measure N frames of each quality preset (or of --quality
                                   alone), each frame's draw list replayed through bare Raylib
                                   and an empty window, then print percentiles and ratios
          --bench-empty N          frames of the empty window to measure (default: as many as --bench)
          --gang N                 with --bench and --scene fight: the first wave holds N gang
                                   members (1-256), to measure a crowd
          --frame-report           with --scene fight: play the whole fight (with --autoplay,
                                   a bot), quit two seconds after its end card and list every
                                   frame over 3x the fight's p50 with what happened in it
                                   (collections, code compiled, bytes allocated, gang members
                                   up, objects made, first draws of a pipeline state)
          --check-content          check the districts, gang and fighters the fight is built
                                   from; print one line per fault (exit 65) or that all is well
          --stats                  show the frame statistics from the start (F3 toggles them)
          --help                   show this text
          --version                show the release this build is
          --write-icons DIR        write the game's icon (PNGs of 16 to 256 px and an .ico)
                                   into DIR and quit

        Every value can be given as --name value or --name=value.

        Keys: F3 frame statistics and the quality preset, F11 full screen, F12 screenshot (into
        the data folder's screenshots folder).
        """;
}
