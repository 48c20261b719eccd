/*
 * Checks that bundles, which are zip files, give up their texts, templates, sprites and sounds,
 * and that damaged or hostile ones come back as null instead of throwing. Zip builds a bundle in
 * memory and Open writes it into the machine's data folder before opening it. Other tests read the
 * bundles in the package folder, so those must hold the named assets.
 */
using System.IO.Compression;
using System.Text;
using SkiaSharp;
using TallyBloom.Engine.Assets;
using TallyBloom.Engine.Audio;
using TallyBloom.Engine.Scene;
using TallyBloom.Engine.Templates;
using TallyBloom.Engine.Widgets;

namespace TallyBloom.Tests.Engine.Assets;

public sealed class BundleTests : IDisposable
{
    private static readonly ComponentCatalog Components = new();

    private readonly HeadlessApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// One bad name is enough to refuse the whole bundle, even though the entry before it is fine.
    /// The cases cover both kinds of slash, a rooted path and a drive prefix.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("texts/../../outside.txt")]
    [InlineData(@"..\outside.txt")]
    [InlineData("/etc/outside.txt")]
    [InlineData("C:outside.txt")]
    public void AnEntryThatClimbsOutMakesTheBundleMissing(string entry) =>
        Assert.Null(Open(Zip(("texts/fine", [1]), (entry, [1]))));

    [Fact]
    public void ATruncatedOrOversizedBundleIsMissing()
    {
        var whole = Zip(("texts/greeting", "hello"u8.ToArray()));

        Assert.Equal("hello", Open(whole)?.LoadText("greeting"));
        // A zip ends with the record that leads to its list of entries, so losing the last 10
        // bytes makes the list impossible to find.
        Assert.Null(Open(whole[..^10]));
        Assert.Null(Open([]));
        // 65 MiB of zeros pack into a small file, so it is the unpacked size that has to be
        // checked.
        Assert.Null(Open(Zip(("texts/bomb", new byte[65 * 1024 * 1024]))));
    }

    [Fact]
    public void ADownloadIsReadWholeAndAShippedBundleInPlace()
    {
        var path = Path.Combine(_app.Machine.DataFolder, "test.ab");
        File.WriteAllBytes(path, Zip(("texts/greeting", "hello"u8.ToArray())));
        var (download, shipped) = (Bundle.Open(path)!, Bundle.Open(path, isReplaceable: false)!);

        // Rewritten where it lies, the file shows through only where it is read in place, and so is not held in the heap.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            file.Write(new byte[file.Length]);

        // The zeros keep the file's length but wipe its contents. The download still answers from
        // its own copy, while the shipped bundle finds nothing readable and returns null.
        Assert.Equal("hello", download.LoadText("greeting"));
        Assert.Null(shipped.LoadText("greeting"));
    }

    [Theory]
    [InlineData("""<!DOCTYPE Node [<!ENTITY secret SYSTEM "file:///etc/passwd">]><Label text="&secret;" />""")]
    [InlineData("""<Node component="Process" />""")]
    [InlineData("""<Button node="#Button" />""")]
    [InlineData("""<Button click="OnDisable" />""")]
    [InlineData("<Node>")]
    public void AHostileTemplateLoadsAsMissing(string markup)
    {
        _app.Log.Expect("Screen cannot be read");
        // The bundle itself opens, hence the null-forgiving operator; only loading the template
        // fails, with a single logged error.
        var bundle = Open(Zip((BundleLayout.Template("Screen"), Encoding.UTF8.GetBytes(markup))))!;

        Assert.Null(bundle.LoadTemplate("Screen", Components));
        Assert.Single(_app.Log.Errors);
    }

    [Fact]
    public void ASpriteStillDrawsAfterItsBundleIsUnloaded()
    {
        var bundle = Bundle.Open(Path.Combine(_app.Machine.PackageFolder, "UI/common_atlas.ab"))!;
        new Node("Picture", _app.Root).Add<Image>().Sprite = bundle.LoadAtlas()!.GetSprite("circle_white");

        // Unloading comes before the first snapshot, so the sprite has to draw from pixels that
        // outlive the bundle. The bundle itself gives out no atlas afterwards.
        bundle.Unload();

        using var picture = _app.Snapshot();
        using var pixels = picture.PeekPixels();
        Assert.Equal(SKColors.White, pixels.GetPixelColor(picture.Width / 2, picture.Height / 2));
        Assert.Null(bundle.LoadAtlas());
    }

    [Fact]
    public void MusicPlayedFromTheDiskIsWhatTheBundleHolds()
    {
        var path = Path.Combine(_app.Machine.PackageFolder, "Audios/audios.ab");
        var streamed = Bundle.Open(path)!.LoadAudioClip("bgm_1")!;
        var whole = AudioClip.Decode("bgm_1", Archive.Open(path)!.Read(BundleLayout.Sound("bgm_1"))!)!;
        // No variable holds the bundle that the clip came from. Collecting it now shows whether
        // the clip keeps alive what it reads from.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // To the end, and on from the start as a loop goes.
        var samples = whole.Frames * whole.Channels;
        // Places count single samples, not frames. The last 100 wrap round to 0 to 99, which makes
        // the reader jump back from the end.
        var places = Enumerable.Range(0, samples + 100).Select(index => index % samples);
        Assert.Equal(whole.Frames, streamed.Frames);
        Assert.DoesNotContain(places, place => streamed.SampleAt(place) != whole.SampleAt(place));
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        using var buffer = new MemoryStream();
        // The zip's list of entries is written when the archive is disposed, so this block must
        // close before the buffer is copied.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                using var stream = zip.CreateEntry(name).Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

    private Bundle? Open(byte[] file)
    {
        var path = Path.Combine(_app.Machine.DataFolder, "test.ab");
        File.WriteAllBytes(path, file);
        return Bundle.Open(path);
    }
}
