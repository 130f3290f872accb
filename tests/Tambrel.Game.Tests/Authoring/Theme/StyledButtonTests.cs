/*
 * Puts styled buttons on a driver's stage and checks how they look after a change of sprite and
 * with a caption too long for them.
 */
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Authoring.Theme;

public sealed class StyledButtonTests
{
    [Fact]
    public void A_button_that_was_given_another_sprite_sinks_in_its_new_colour()
    {
        using var driver = new Driver();
        var button = driver.Add(new IconButton { Sound = null });
        // Pressing once in the old colour first means that a pressed sprite kept from then would
        // fail the check below.
        driver.Press(button);

        button.Sprite = ButtonStyle.Coral.Sprite;
        // The pointer goes down and is not released, so the button is still sunk when its depth is
        // read.
        driver.Stage.Input.PressPointer(driver.Stage.Viewport.ToWindow(button.WorldRect.Center));

        Assert.Same(ButtonStyle.Coral.PressedSprite, button.PressedSprite);
        Assert.True(button.PressDepth > 0);
    }

    [Fact]
    public void A_long_caption_shrinks_to_stay_on_its_button()
    {
        using var driver = new Driver();
        var button = driver.Add(new TextButton { Text = "Tagesflagge jetzt spielen", Icon = Portraits.Geo.Happy });
        driver.Step();

        Assert.False(button.Caption.Overflows);
        // The icon's lowest corner and the caption's highest both have to lie on the button.
        Assert.True(button.WorldRect.Contains(button.IconImage.WorldRect.Min));
        Assert.True(button.WorldRect.Contains(button.Caption.WorldRect.Max));
    }
}
