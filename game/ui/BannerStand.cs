namespace Arrowfall.Game.Ui;

/// <summary>Where a sliding banner stands in view on one shape of screen: its pose in its parent, and its scale.</summary>
public readonly record struct BannerStand(RectPose Pose, float Scale);
