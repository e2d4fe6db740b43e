/*
 * Checks the lookup table that SoundResourceSet builds from its list of sounds. BuildMap has to
 * run first; GetAudio then finds a sound by its index field.
 */
using System;
using System.IO;
using Game.Sound;

namespace Cargoline.Game.Tests.Sound;

public class SoundResourceSetTests
{
    private static SoundProperty Entry(int index) => new() { index = index, clip = SoundFixture.Clip("clip " + index) };

    [Fact]
    public void Entries_are_found_by_their_index_and_unknown_ids_by_nothing()
    {
        // The indexes differ from the positions in the list, so a lookup by position would return
        // the wrong entry.
        var set = new SoundResourceSet { soundProperties = [Entry(4), Entry(0), Entry(9)] };

        set.BuildMap();

        Assert.Equal(3, set.MappedCount);
        Assert.Same(set.soundProperties[1], set.GetAudio(0));
        Assert.Same(set.soundProperties[2], set.GetAudio(9));
        Assert.Null(set.GetAudio(1));
    }

    [Fact]
    public void An_empty_entry_is_logged_and_ends_the_map_there()
    {
        var set = new SoundResourceSet { soundProperties = [Entry(0), Entry(1), null, Entry(3)] };
        var errors = new StringWriter();
        // The error goes to the console, which is shared by the process, so the writer is swapped
        // for this call and put back in the finally block.
        TextWriter previous = Console.Error;
        Console.SetError(errors);
        try
        {
            set.BuildMap();
        }
        finally
        {
            Console.SetError(previous);
        }

        // The null at position 2 stops the building: entries 0 and 1 are mapped, while 3 is lost
        // although it is valid.
        Assert.Equal(2, set.MappedCount);
        Assert.NotNull(set.GetAudio(1));
        Assert.Null(set.GetAudio(3));
        Assert.Contains("有音效配置丢失了引用", errors.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Two_entries_with_one_index_fail_as_duplicate_keys()
    {
        var set = new SoundResourceSet { soundProperties = [Entry(2), Entry(5), Entry(2)] };

        Assert.Throws<ArgumentException>(set.BuildMap);
    }
}
