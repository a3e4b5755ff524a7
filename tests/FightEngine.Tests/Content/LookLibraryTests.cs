/*
 * Dresses fighter records through LookFactory under a headless host and checks when their textures
 * get pixels and where those come from. Dressing only attaches textures; reading Pixels fills
 * them, and a background pass started some frames later writes the files. LookLibrary.Current is
 * used while a host is alive, so each test creates its host first. Only the background test hands
 * the data folder to a host, and it uses two hosts in turn to play two runs.
 */
using KnockoutLeague.Engine;
using KnockoutLeague.Fighting;
using Xunit;

namespace KnockoutLeague.FightEngine.Tests.Content;

/// <summary>A roster's portraits and flags: nothing painted while dressing, the same pictures when drawn, kept for the next run.</summary>
public sealed class LookLibraryTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "look-library-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    private static CharacterInfo Fighter(string name, int hair) =>
        new() { characterName = name, countryCode = "RS", HairType = hair, hairColor = Color.FromHex("#8A4B1F"), glovesColorR = Color.FromHex("#1F4FA8") };

    [Fact]
    public void Dressing_paints_nothing_and_a_drawn_portrait_is_the_look_the_record_had_when_it_was_dressed()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        var ann = Fighter("Ann Ivic", hair: 2);
        LookFactory.Dress(ann);
        Assert.False(ann.profilePictureBig!.HasPixels);
        Assert.False(ann.profilePictureSmall!.HasPixels);
        // Taken before the hair colour changes, as the expected look. A portrait that read the
        // record only when painted would come out with green hair and differ from it.
        var dressedAs = FighterLook.Of(ann).ToRecord();

        // The game writes into the shared record later; the portrait keeps the look it was made from.
        ann.hairColor = Color.FromHex("#00FF00");

        Assert.Equal(PortraitPainter.Paint(dressedAs, LookFactory.SmallPortrait).Pixels, ann.profilePictureSmall.Pixels);
        Assert.Equal((LookFactory.BigPortrait, LookFactory.BigPortrait), (ann.profilePictureBig.Width, ann.profilePictureBig.Height));
        Assert.Equal(FlagPainter.Paint("RS", LookLibrary.FlagWidth, LookLibrary.FlagHeight).Pixels, ann.profilePictureFlag!.Texture.Pixels);
    }

    [Fact]
    public void Fighters_of_one_country_share_its_flag()
    {
        using var host = new HeadlessHost(new EngineOptions { LogToConsole = false });
        var (a, b) = (Fighter("Ann Ivic", 1), Fighter("Bob Ilic", 3));
        LookFactory.Dress(a);
        LookFactory.Dress(b);
        // Checks for the same object, not equal pixels: both fighters carry the code RS.
        Assert.Same(a.profilePictureFlag, b.profilePictureFlag);
    }

    [Fact]
    public async Task The_background_pass_fills_the_data_folder_and_the_next_run_draws_from_it()
    {
        byte[] first;
        using (var host = new HeadlessHost(new EngineOptions { DataPath = data, LogToConsole = false }))
        {
            var ann = Fighter("Ann Ivic", 4);
            LookFactory.Dress(ann);
            // The pass does not exist until the host has stepped the delay, so the step has to
            // come before the await below.
            Assert.Null(LookLibrary.Current.Prefetch);
            host.Step(LookLibrary.PrefetchDelayFrames);
            // The limit turns a pass that hangs into a failed test.
            await LookLibrary.Current.Prefetch!.WaitAsync(TimeSpan.FromSeconds(30));
            // Big and small portraits and the flag; the pass keeps none of them in memory.
            Assert.Equal(3, Directory.GetFiles(Path.Combine(data, LookCache.FolderName)).Length);
            Assert.False(ann.profilePictureBig!.HasPixels);
            first = ann.profilePictureBig.Pixels;
        }

        // A second host on the same data folder plays the next run; only the files carry over.
        using (new HeadlessHost(new EngineOptions { DataPath = data, LogToConsole = false }))
        {
            var again = Fighter("Ann Ivic", 4);
            LookFactory.Dress(again);
            var cache = LookLibrary.Current.Cache;
            // Same key and size as the stored big portrait, but with a painter that throws, so
            // Fetch can return only if the bytes come from the file.
            var picture = new LookPicture(FighterLook.Of(again).PortraitKey(LookFactory.BigPortrait), LookFactory.BigPortrait, LookFactory.BigPortrait,
                _ => throw new InvalidOperationException("painted although the file was there"));
            Assert.Equal(first, cache.Fetch(picture, parallel: false));
            Assert.Equal(first, again.profilePictureBig!.Pixels);
        }
    }
}
