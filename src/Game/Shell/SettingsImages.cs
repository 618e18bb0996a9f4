using Engine.UI;

namespace Game.Shell;

/// <summary>The images a settings panel shows its state on: the music and sound toggles, the three quality buttons, and the on and off sprites.</summary>
public readonly record struct SettingsImages(Image? Music, Image? Sound, Image? Low, Image? Medium, Image? High, Sprite? On, Sprite? Off);
