/*
 * Checks that an image loop shows its sprites in turn, holds its picture while inactive and begins
 * again at the first.
 */
using Tambrel.Authoring.Art;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;
using Tambrel.UI.Common;

namespace Tambrel.Game.Tests.UI.Common;

public sealed class ImageLoopAnimatorTests
{
    [Fact]
    public void The_pictures_go_round_while_shown_and_start_over_when_shown_again()
    {
        using var driver = new Driver();
        var image = new Image();
        var animator = driver.Add(
            new ImageLoopAnimator { Image = image, Sprites = [Icons.Coin, Icons.Gem, Icons.Star], TweenDuration = 3 });

        // Three sprites share 3 seconds, so each is due within about one; the two extra waits
        // prove the loop wraps.
        foreach (var sprite in animator.Sprites.Concat([Icons.Coin, Icons.Gem]))
            driver.WaitUntil(() => image.Sprite == sprite, seconds: 1.1f);
        animator.Active = false;
        driver.Wait(1.5f);
        Assert.Same(Icons.Gem, image.Sprite);

        // Carrying on would give the star, so the coin proves a restart.
        animator.Active = true;
        driver.Step();
        Assert.Same(Icons.Coin, image.Sprite);
    }
}
