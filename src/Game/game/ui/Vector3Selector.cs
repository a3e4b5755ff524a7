/*
 * Writes a look's vector to one transform property, at once or as a tween over s.time. The
 * typeofchange field picks the property and typeinworld its space. Both methods read these fields
 * on every call and map them separately, so a new kind of change must be added to each.
 */
using System.Numerics;
using KnockoutLeague.Engine;
using KnockoutLeague.Game.UI;

/// <summary>Switches the target's scale, position or rotation between two looks.</summary>
public class Vector3Selector : Selector<Vector3SelectorSettings>
{
    /// <summary>What is changed.</summary>
    public TypeOfChange typeofchange = TypeOfChange.Position;

    /// <summary>Local or world position and rotation (scale is always local).</summary>
    public TypeInWorld typeinworld = TypeInWorld.Local;

    private Transform Tr => (Target ?? Owner).Transform;

    /// <inheritdoc />
    protected override void ApplyNow(Vector3SelectorSettings s)
    {
        var world = typeinworld == TypeInWorld.World;
        switch (typeofchange)
        {
            case TypeOfChange.Scale: Tr.LocalScale = s.value; break;
            // The guarded case must stay above the plain one, which would otherwise match world
            // positions too.
            case TypeOfChange.Position when world: Tr.Position = s.value; break;
            case TypeOfChange.Position: Tr.LocalPosition = s.value; break;
            // Only Z is used: (10, 20, 90) gives 90 degrees.
            case TypeOfChange.Rotation when world: Tr.Rotation = s.value.Z; break;
            case TypeOfChange.Rotation: Tr.LocalRotation = s.value.Z; break;
        }
    }

    /// <inheritdoc />
    protected override Tween? StartTween(Vector3SelectorSettings s)
    {
        var world = typeinworld == TypeInWorld.World;
        // Rotation falls to the discard arm, as would any added TypeOfChange member without its
        // own arm.
        return typeofchange switch
        {
            TypeOfChange.Scale => Tweens.Scale(Tr, s.value, s.time),
            TypeOfChange.Position => world ? Tweens.Move(Tr, s.value, s.time) : Tweens.MoveLocal(Tr, s.value, s.time),
            _ => world ? Tweens.Rotate(Tr, s.value.Z, s.time) : Tweens.RotateLocal(Tr, s.value.Z, s.time),
        };
    }
}
