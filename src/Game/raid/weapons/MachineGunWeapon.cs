using System.Numerics;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.GameData;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Particles;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The helicopter's machine gun: bullets as particles while the trigger is held or auto-fire runs, aimed where the
/// camera ray meets the world, or straight ahead into the sky; the hits are settled by the struck layer.
/// </summary>
public sealed class MachineGunWeapon : PlayerWeapon
{
    public BulletParticle? bulletParticle;
    public ParticleEmitter? muzzleParticle;
    public ParticleEmitter? shellParticle;

    /// <summary>The gun's loop, sounding exactly while it fires.</summary>
    public AudioSource? audioSrc;

    /// <summary>The sound the loop plays, taken from the sound manager when the gun is made.</summary>
    public Sfx loopSfx = Sfx.None;

    public ParticleEmitParams emitParams;

    public float bulletOffset = 3f;
    public float skyAimDistance = 50f;
    public float aimRayLength = 1000f;

    private RunServicesLink services;

    public override void OnCreate()
    {
        base.OnCreate();
        SetUpLoop();
        if (bulletParticle is null)
        {
            return;
        }

        bulletParticle.CollideWith(Managers.Game?.ignoreMask ?? RaidLayers.RaidRayMask);
        bulletParticle.onCollision += OnBulletCollision;
    }

    public override void WeaponUpdate()
    {
        var firing = PlayerAim.Held;
        if (audioSrc is not null && audioSrc.Enabled != firing)
        {
            audioSrc.Enabled = firing;
            if (firing && audioSrc.Clip is not null)
            {
                audioSrc.Play();
            }
        }

        if (!firing || !CanFire())
        {
            return;
        }

        var muzzle = CurrentShotPosition;
        var aim = PlayerAim.Cast(aimRayLength, out var hit) ? hit.Point : muzzle.Position + (muzzle.Forward * skyAimDistance);
        var direction = aim - muzzle.Position;
        EmitShot(direction.LengthSquared() > 1e-8f ? Vector3.Normalize(direction) : muzzle.Forward);
        RaiseOnShoot();
    }

    public override void Stop()
    {
        if (audioSrc is not null)
        {
            audioSrc.Enabled = false;
        }
    }

    private void SetUpLoop()
    {
        var sounds = SoundFxManager.Instance;
        if (audioSrc is null || audioSrc.Clip is not null || sounds is null || !sounds.sounds.TryGetValue(loopSfx, out var sound))
        {
            return;
        }

        audioSrc.Clip = sound.PickClip();
        audioSrc.Volume = sound.volume;
        audioSrc.Output = sounds.Mixer;
        sounds.Setup3DSource(audioSrc);
    }

    private void EmitShot(Vector3 direction)
    {
        var muzzle = CurrentShotPosition;
        WeaponEffects.EmitBullet(bulletParticle, muzzleParticle, shellParticle, ref emitParams, muzzle, direction, muzzle.Right, bulletOffset);
    }

    private void OnBulletCollision(ParticleCollision collision) =>
        WeaponEffects.SettleBullet(collision, services.Get().Pools, GetCurrentDamage(), HeliAbilityColor.None, sparksOnlyWhenLanded: false);
}
