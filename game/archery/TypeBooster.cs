namespace Arrowfall.Game.Archery;

/// <summary>Which booster button an operation concerns.</summary>
public enum TypeBooster
{
    SuperShoot = 0,
    Shield = 1,
    AllBooster = 2,
}
