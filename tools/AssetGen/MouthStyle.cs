/*
 * Names the mouth shapes that a creature's face can take.
 */
namespace ZanyxMerge.AssetGen;

internal enum MouthStyle
{
    Smile,
    Cat,
    Tiny,
    Smirk,
    Tooth,
    Fangs,
    Buck,
    Beak,
    Grille,
}
