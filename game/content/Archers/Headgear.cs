namespace Arrowfall.Game.Content.Archers;

/// <summary>What an archer wears on the head; it is most of what tells archers apart at a distance.</summary>
internal enum Headgear
{
    /// <summary>Short hair only.</summary>
    Hair,

    /// <summary>A pointed hood over the hair, its rim framing the face.</summary>
    Hood,

    /// <summary>A feathered cap over short hair.</summary>
    FeatherCap,

    /// <summary>A round metal helmet with a nose guard.</summary>
    Helmet,

    /// <summary>A round helmet with two horns.</summary>
    HornedHelmet,

    /// <summary>A cloth band round the forehead, its knot tails hanging at the back.</summary>
    Bandana,

    /// <summary>A wrapped turban.</summary>
    Turban,

    /// <summary>Long hair tied in a ponytail.</summary>
    Ponytail,

    /// <summary>Long hair falling over the back, with a circlet.</summary>
    LongHair,
}
