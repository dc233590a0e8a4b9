using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid;

/// <summary>
/// How a helicopter's flight ends on screen, one frame at a time: it banks away and climbs off with the leave camera
/// watching, falls with the death camera circling it, or dives into a target. It runs on after the raid pauses for
/// the end of the flight, until the helicopter is released.
/// </summary>
public sealed class HelicopterEnding
{
    /// <summary>Seconds the leaving helicopter keeps its heading before it banks away.</summary>
    public const float LeaveDelay = 0.5f;

    /// <summary>The camera pivot's angles at the end of the leave, degrees.</summary>
    public static readonly Vector3 LeaveCameraAngles = new(45f, -50f, 0f);

    /// <summary>Within this distance (squared) of its target a dive ends in the blast.</summary>
    public const float DiveReachSquared = 4f;

    /// <summary>Seconds the circling death camera takes to reach its low point.</summary>
    public const float TimeToFloor = 4f;

    private const float ExplosionStrength = 0.5f;
    private const float ExplosionRadius = 10f;

    private Vector3 velocity;
    private Vector3 acceleration;
    private Vector3 target;
    private float timer;
    private float cameraProgress;
    private Quaternion cameraStart;
    private Quaternion heldPivot;
    private Transform? deathCamera;
    private Vector3 cameraFrom;
    private Vector3 cameraTo;
    private float orbitAngle;
    private float orbitSpeed;
    private float orbitDistance;

    public enum Kind
    {
        None,
        Leaving,
        Falling,
        Diving,
    }

    public Kind State { get; private set; }

    public void Reset()
    {
        State = Kind.None;
        deathCamera = null;
    }

    public void StartLeaving(PlayerController player)
    {
        State = Kind.Leaving;
        var t = player.Transform;
        GameCamera()?.ShowLeaveCamera(player.CameraPivot);
        acceleration = (-2f * t.Right) + Vector3.UnitY + t.Forward;
        velocity = player.PathVelocity();
        player.DisableWalker();
        timer = 0f;
        cameraStart = player.CameraPivot.LocalRotation;
        cameraProgress = 0f;
    }

    public void StartFalling(PlayerController player)
    {
        State = Kind.Falling;
        var t = player.Transform;
        player.DisableWalker();
        var launch = t.Forward * player.CurrentSpeed * 2f;
        if (player.body is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = launch;
            body.AngularVelocity = t.Up * Random.Shared.Next(-10, 10);

            // The blast that knocks it out of the sky comes from one side, a little below and ahead of its middle.
            var side = Random.Shared.NextSingle() < 0.5f ? -1f : 1f;
            var centre = t.Position + (t.Right * side) - (t.Up * 0.5f) + (t.Forward * 0.5f);
            body.AddExplosionForce(ExplosionStrength, centre, ExplosionRadius, 0f, ForceMode.VelocityChange);
        }

        var pivot = player.CameraPivot;
        heldPivot = pivot.Rotation;
        deathCamera = GameCamera()?.ShowDeathCamera(pivot, true);
        if (deathCamera is null)
        {
            return;
        }

        cameraFrom = deathCamera.Position;
        orbitDistance = 1.2f * Vector3.Distance(cameraFrom, pivot.Position);
        orbitAngle = (t.EulerAnglesWorld.Y + 180f) * MathF.PI / 180f;
        orbitSpeed = (Random.Shared.Next(2) == 0 ? -20f : 20f) * MathF.PI / 180f;
        var drift = new Vector3(launch.X, 0f, launch.Z) * TimeToFloor;
        cameraTo = new Vector3(pivot.Position.X + drift.X, 10f, pivot.Position.Z + drift.Z);
        timer = 0f;
    }

    public void StartDiving(PlayerController player, Vector3 diveTarget)
    {
        State = Kind.Diving;
        target = diveTarget;
        player.DisableWalker();
        GameCamera()?.ShowDeathCamera(player.CameraPivot, false);
        heldPivot = player.CameraPivot.Rotation;
    }

    /// <summary>One frame of the ending under way, if any.</summary>
    public void Step(PlayerController player, float dt)
    {
        switch (State)
        {
            case Kind.Leaving:
                Leave(player, dt);
                break;
            case Kind.Falling:
                Fall(player, dt);
                break;
            case Kind.Diving:
                Dive(player, dt);
                break;
        }
    }

    private static GamePlayCamera? GameCamera() => Managers.Camera?.GetCamera<GamePlayCamera>(GameCameraType.Game);

    private void Leave(PlayerController player, float dt)
    {
        if (timer > LeaveDelay)
        {
            velocity += acceleration * dt;
            if (velocity.Length() > player.MaxSpeed)
            {
                velocity = Vector3.Normalize(velocity) * player.MaxSpeed;
            }

            cameraProgress += dt * 0.5f;
        }

        timer += dt;
        var t = player.Transform;
        t.Position += velocity * dt;
        player.PitchAndYaw(velocity);
        if (velocity.LengthSquared() > 0f)
        {
            var heading = Vector3.Lerp(t.Forward, Vector3.Normalize(velocity), Math.Clamp(dt, 0f, 1f));
            if (heading.LengthSquared() > 0f)
            {
                t.Rotation = Transform.LookRotation(heading, Vector3.UnitY);
            }
        }

        player.CameraPivot.LocalRotation = Quaternion.Slerp(cameraStart, EulerAngles.ToQuaternion(LeaveCameraAngles), Math.Clamp(cameraProgress, 0f, 1f));
        player.SpinRotors();
    }

    private void Fall(PlayerController player, float dt)
    {
        player.CameraPivot.Rotation = heldPivot;
        if (deathCamera is null || timer > TimeToFloor)
        {
            return;
        }

        orbitAngle += dt * orbitSpeed;
        timer += dt * 0.51f;
        deathCamera.Position = Vector3.Lerp(cameraFrom, cameraTo, timer / TimeToFloor)
            + (Vector3.UnitX * MathF.Sin(orbitAngle) * orbitDistance)
            + (Vector3.UnitZ * MathF.Cos(orbitAngle) * orbitDistance);
    }

    private void Dive(PlayerController player, float dt)
    {
        var t = player.Transform;
        var toTarget = target - t.Position;
        if (toTarget.LengthSquared() < DiveReachSquared)
        {
            player.Abilities.DoKamikaze();
            player.Die();
            player.GameObject.SetActive(false);
            return;
        }

        player.CurrentSpeed += ((player.MaxSpeed * 3f) - player.CurrentSpeed) * Math.Clamp(dt * 5f, 0f, 1f);
        var step = Vector3.Normalize(toTarget) * player.CurrentSpeed;
        t.Position += step * dt;
        player.CameraPivot.Rotation = heldPivot;
        player.PitchAndYaw(step);
    }
}
