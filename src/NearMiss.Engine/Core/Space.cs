/*
 * Picks the axes, world or the transform's own, for Transform's Translate and Rotate.
 */
namespace NearMiss.Engine;

public enum Space
{
    World,
    Self,
}
