using Dashhound.Engine.Rendering;

namespace Dashhound.Game.Ui;

/// <summary>
/// Every colour of the interface in one place, so the menus and the run screen read as one toy box:
/// warm sky-and-candy tones, white type with dark outlines, gold for anything that is money.
/// </summary>
public static class UiPalette
{
    public static readonly Color Ink = Color.Rgb(43, 36, 66);
    public static readonly Color InkSoft = Color.Rgb(84, 74, 118);
    public static readonly Color Paper = Color.Rgb(255, 250, 240);
    public static readonly Color PanelBlue = Color.Rgb(72, 146, 235);
    public static readonly Color PanelBlueDark = Color.Rgb(42, 98, 186);
    public static readonly Color PanelCream = Color.Rgb(255, 244, 222);
    public static readonly Color Backdrop = Color.Rgb(20, 18, 40, 150);

    public static readonly Color Green = Color.Rgb(88, 200, 72);
    public static readonly Color GreenDark = Color.Rgb(48, 140, 44);
    public static readonly Color Orange = Color.Rgb(255, 150, 40);
    public static readonly Color OrangeDark = Color.Rgb(206, 96, 18);
    public static readonly Color Pink = Color.Rgb(255, 96, 150);
    public static readonly Color PinkDark = Color.Rgb(196, 50, 104);
    public static readonly Color Purple = Color.Rgb(150, 92, 230);
    public static readonly Color PurpleDark = Color.Rgb(98, 56, 170);
    public static readonly Color Red = Color.Rgb(236, 66, 60);
    public static readonly Color RedDark = Color.Rgb(170, 34, 34);
    public static readonly Color Sky = Color.Rgb(120, 200, 255);
    public static readonly Color Grey = Color.Rgb(150, 150, 168);
    public static readonly Color GreyDark = Color.Rgb(96, 96, 116);

    public static readonly Color Gold = Color.Rgb(255, 204, 40);
    public static readonly Color GoldLight = Color.Rgb(255, 236, 130);
    public static readonly Color GoldDark = Color.Rgb(204, 128, 10);
    public static readonly Color Silver = Color.Rgb(220, 226, 236);

    public static readonly Color White = Color.White;
    public static readonly Color Shadow = Color.Rgb(0, 0, 0, 90);

    /// <summary>Pressed look of a button face: a little darker, as if pushed into the panel.</summary>
    public static readonly Color PressedTint = new(0.8f, 0.8f, 0.82f);
}
