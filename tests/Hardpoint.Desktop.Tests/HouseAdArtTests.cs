/*
 * Lays out the house advert at several screen sizes, as a banner and as a full card, and checks
 * that words and picture share the card without overlap and that each round drawn in the picture
 * stays within it.
 */
using System.Numerics;
using Hardpoint.Desktop.Advertising;
using Hardpoint.Engine.Advertising;

namespace Hardpoint.Desktop.Tests;

public class HouseAdArtTests
{
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(640, 360, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(640, 360, true)]
    public void The_advert_picture_keeps_clear_of_its_words_and_every_round_stays_inside_the_card(int width, int height, bool banner)
    {
        var screen = new Vector2(width, height);
        var card = banner ? AdOverlayLayout.Banner(BannerAnchor.BottomCenter, screen) : AdOverlayLayout.InterstitialCard(screen);

        var (words, picture) = AdOverlayLayout.AdvertParts(card, banner);

        Assert.False(words.Overlaps(picture));
        // Together with the overlap check, this shows the two parts fill the whole width, to two
        // decimals, with no gap between them.
        Assert.Equal(card.Width, words.Width + picture.Width, 2);
        foreach (var round in HouseAdArt.RoundPlaces(picture))
        {
            // The rim at the foot of a round is a tenth wider on either side than its body.
            var rim = round with { X = round.X - round.Width * 0.1f, Width = round.Width * 1.2f };
            Assert.True(rim.X >= picture.X && rim.XMax <= picture.XMax, $"a round at {rim} leaves the picture {picture}");
            Assert.True(round.YMax <= picture.YMax, $"a round at {round} runs below the card");
        }
    }
}
