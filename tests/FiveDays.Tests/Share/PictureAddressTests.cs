/*
 * Checks which address a shared picture gets on either side of API level 24, while its path stays
 * the same. Each test sets the level, writes the picture file, shares it, then reads the request
 * held by the sheet.
 */
using FiveDays.Platform;
using FiveDays.Platform.Share;
using FiveDays.Tests.Util;
using SNS;

namespace FiveDays.Tests.Share;

/// <summary>The API level is process-wide, so these run alone.</summary>
[Collection(ProcessWideStateCollection.Name)]
public sealed class PictureAddressTests : IDisposable
{
    private readonly ShareHost game = new();

    public void Dispose()
    {
        // The level is static and outlives the test, so it is set back for whatever runs next.
        BuildVersion.SdkInt = BuildVersion.DefaultSdkInt;
        game.Dispose();
    }

    [Theory]
    [InlineData(24)]
    [InlineData(34)]
    public void From_level_24_the_picture_goes_out_as_a_content_address_of_the_games_file_provider(int level)
    {
        BuildVersion.SdkInt = level;
        File.WriteAllBytes(game.Picture, [1]);

        TwitterView.Share("", null, TwitterView.GetScreenCaptureUrl());

        var request = game.Sheet!.Request;
        Assert.Equal(new Uri($"content://{ServiceSettings.ApplicationId}.fileprovider/data/image.png"), request.Stream);
        Assert.Equal(game.Picture, request.PicturePath);
    }

    [Fact]
    public void Below_level_24_the_picture_goes_out_as_a_file_address_of_the_same_path()
    {
        // 23 is the last level before the change, as 24 is the first after it.
        BuildVersion.SdkInt = 23;
        File.WriteAllBytes(game.Picture, [1]);

        TwitterView.Share("", null, TwitterView.GetScreenCaptureUrl());

        var request = game.Sheet!.Request;
        // A Uri made from an absolute path has the file scheme.
        Assert.Equal(new Uri(game.Picture), request.Stream);
        Assert.Equal(game.Picture, request.PicturePath);
    }
}
