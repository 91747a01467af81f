namespace Tervalis.Modules.Settings;

/// <summary>Which of the two settings switches a button works.</summary>
public enum SettingsButtonType
{
    Sounds = 0,
    Vibro = 1,
}
