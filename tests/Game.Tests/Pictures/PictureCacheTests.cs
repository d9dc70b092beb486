/*
 * Takes a picture through the cache's whole life: drawn and written, read back from disk, drawn
 * again after its file is altered, and drawn with no usable folder. The counter in the local Draw
 * function tells drawing from reading. The cache's disk is static, so the test sets its own and
 * puts the previous one back at the end.
 */
using Kidloom.Engine.Rendering;
using Kidloom.Engine.Storage;
using Kidloom.Hospital.Pictures;
using Kidloom.Tests;

namespace Kidloom.Game.Tests.Pictures;

/// <summary>A picture kept on disk is the picture drawn; a damaged one is drawn again; an unwritable cache only costs the drawing.</summary>
public class PictureCacheTests
{
    [Fact]
    public void A_cached_picture_is_read_back_exactly_a_damaged_one_is_drawn_again_and_an_unwritable_cache_still_draws()
    {
        using var world = new TestWorld();
        string folder = Path.Combine(world.prefsDirectory, "cache");
        AssetCache previous = PictureCache.disk;
        int drawn = 0;
        Sprite Draw()
        {
            drawn++;
            return HospitalPictures.Panel();
        }
        // A new key each run, so no picture already held in memory can answer for it.
        string key = "Test" + Guid.NewGuid().ToString("N");
        try
        {
            PictureCache.disk = new AssetCache(folder);
            Sprite first = PictureCache.Get(key, Draw);
            Assert.Single(Directory.GetFiles(folder, "picture-" + key + ".bin"));

            string file = Path.Combine(folder, "picture-" + key + ".bin");
            // Forget drops the picture from memory but leaves the file, so the next Get reads it
            // and the count stays at 1.
            PictureCache.Forget(key);
            Sprite read = PictureCache.Get(key, Draw);
            Assert.Equal(1, drawn);
            Assert.NotSame(first, read);
            Assert.Equal(first.texture.pixels.ToArray(), read.texture.pixels.ToArray());
            Assert.Equal((first.border, first.pixelsPerUnit, first.rect), (read.border, read.pixelsPerUnit, read.rect));

            byte[] bytes = File.ReadAllBytes(file);
            // The file keeps its length, so the damage shows only in its content.
            bytes[^5] ^= 0x11;
            File.WriteAllBytes(file, bytes);
            PictureCache.Forget(key);
            Sprite redrawn = PictureCache.Get(key, Draw);
            Assert.Equal(2, drawn);
            Assert.Equal(first.texture.pixels.ToArray(), redrawn.texture.pixels.ToArray());

            File.WriteAllText(Path.Combine(world.prefsDirectory, "blocker"), "");
            PictureCache.disk = new AssetCache(Path.Combine(world.prefsDirectory, "blocker", "cache"));
            Assert.NotNull(PictureCache.Get(key + "D", Draw));
            Assert.NotNull(PictureCache.Get(key + "E", Draw));
            // Two drawings before and one for each of the two new keys make 4; both fail to be
            // stored, yet a single warning is expected.
            Assert.Equal(4, drawn);
            Assert.Contains("cannot be written", Assert.Single(world.log.warnings), StringComparison.Ordinal);
        }
        finally
        {
            PictureCache.disk = previous;
            foreach (string k in new[] { key, key + "D", key + "E" }) PictureCache.Forget(k);
        }
    }
}
