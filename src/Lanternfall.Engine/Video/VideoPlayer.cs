using Lanternfall.Engine.Objects;
using Lanternfall.Engine.Serialization;

namespace Lanternfall.Engine.Video;

/// <summary>
/// Plays a video clip into a render texture in game time (a time scale of 0 holds it). Preparing
/// takes one frame and is announced; playback starts once prepared and is announced; reaching the
/// end of the clip is announced every time, and a clip that does not loop stops on its last frame.
/// </summary>
public sealed class VideoPlayer : Component
{
    [Saved]
    private VideoClip? clip;

    [Saved]
    private RenderTexture? targetTexture;

    [Saved]
    private bool isLooping;

    [Saved]
    private bool playOnAwake = true;

    [Saved]
    private float playbackSpeed = 1f;

    private RenderTexture? ownTexture;
    private State state;
    private bool playWhenPrepared;
    private bool startAnnounced;
    private bool endPending;
    private double time;
    private int frame = -1;
    private int shownFrame = -1;

    private enum State
    {
        Idle = 0,
        Preparing = 1,
        Prepared = 2,
    }

    /// <summary>Raised when the clip is ready to show its first frame.</summary>
    public event Action<VideoPlayer>? PrepareCompleted;

    /// <summary>Raised when playback begins after Play.</summary>
    public event Action<VideoPlayer>? Started;

    /// <summary>Raised every time playback begins or resumes (after Play, also following a pause).</summary>
    public event Action<VideoPlayer>? PlaybackStarted;

    /// <summary>Raised whenever playback reaches the end of the clip (also when it loops).</summary>
    public event Action<VideoPlayer>? LoopPointReached;

    public VideoClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            clip = value;
            ResetPlayback();
        }
    }

    /// <summary>Where frames are drawn; without one the player draws into a surface of its own.</summary>
    public RenderTexture? TargetTexture
    {
        get => targetTexture;
        set
        {
            targetTexture = value;
            shownFrame = -1;
            ShowCurrentFrame();
        }
    }

    /// <summary>The surface showing the current frame (the target, else the player's own), once prepared.</summary>
    public RenderTexture? Texture => targetTexture ?? ownTexture;

    public bool IsLooping
    {
        get => isLooping;
        set => isLooping = value;
    }

    public bool PlayOnAwake
    {
        get => playOnAwake;
        set => playOnAwake = value;
    }

    public float PlaybackSpeed
    {
        get => playbackSpeed;
        set => playbackSpeed = float.IsNaN(value) ? 1f : Math.Max(0f, value);
    }

    public bool IsPrepared => state == State.Prepared;

    public bool IsPlaying { get; private set; }

    public bool IsPaused => IsPrepared && !IsPlaying && frame >= 0;

    public int FrameCount => clip?.FrameCount ?? 0;

    public double FrameRate => clip?.FrameRate ?? 0;

    public double Length => clip?.Length ?? 0;

    /// <summary>Seconds into the clip.</summary>
    public double Time
    {
        get => time;
        set
        {
            if (clip is null)
            {
                return;
            }

            Frame = (int)Math.Floor(Math.Max(0, value) * clip.FrameRate);
        }
    }

    /// <summary>The frame shown (-1 before the first). Setting it to the frame count or beyond reaches the end.</summary>
    public int Frame
    {
        get => frame;
        set
        {
            if (clip is null)
            {
                return;
            }

            if (value >= clip.FrameCount)
            {
                frame = clip.FrameCount - 1;
                time = clip.Length;
                endPending = true;
            }
            else
            {
                frame = Math.Max(0, value);
                time = frame / clip.FrameRate;
                endPending = false;
            }

            ShowCurrentFrame();
        }
    }

    /// <summary>Gets the clip ready; completion is announced on the next frame.</summary>
    public void Prepare()
    {
        if (clip is null || state != State.Idle)
        {
            return;
        }

        state = State.Preparing;
    }

    /// <summary>Plays from the current frame, preparing first when needed.</summary>
    public void Play()
    {
        if (clip is null)
        {
            return;
        }

        if (state == State.Prepared)
        {
            Begin();
            return;
        }

        playWhenPrepared = true;
        Prepare();
    }

    public void Pause()
    {
        IsPlaying = false;
        playWhenPrepared = false;
    }

    /// <summary>Stops and returns to the start; the clip must be prepared again.</summary>
    public void Stop()
    {
        IsPlaying = false;
        ResetPlayback();
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        Stop();
    }

    protected internal override void OnUpdate()
    {
        if (state == State.Preparing)
        {
            CompletePreparation();
            return;
        }

        if (endPending)
        {
            endPending = false;
            ReachEnd();
            return;
        }

        if (!IsPlaying || clip is null)
        {
            return;
        }

        time += World.Time.DeltaTime * playbackSpeed;
        if (time >= clip.Length)
        {
            ReachEnd();
            return;
        }

        frame = Math.Min(clip.FrameCount - 1, (int)Math.Floor(time * clip.FrameRate));
        ShowCurrentFrame();
    }

    private void CompletePreparation()
    {
        state = State.Prepared;
        if (targetTexture is null && ownTexture is null && clip is not null)
        {
            ownTexture = new RenderTexture(clip.Width, clip.Height, clip.Name);
        }

        if (frame < 0)
        {
            frame = 0;
            time = 0;
        }

        ShowCurrentFrame();
        PrepareCompleted?.Invoke(this);
        if (playWhenPrepared && state == State.Prepared)
        {
            Begin();
        }
    }

    private void Begin()
    {
        playWhenPrepared = false;
        if (frame < 0 || (clip is not null && time >= clip.Length))
        {
            frame = 0;
            time = 0;
            ShowCurrentFrame();
        }

        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        if (!startAnnounced)
        {
            startAnnounced = true;
            Started?.Invoke(this);
        }

        PlaybackStarted?.Invoke(this);
    }

    private void ReachEnd()
    {
        if (clip is null)
        {
            return;
        }

        if (isLooping)
        {
            time = clip.Length > 0 ? time % clip.Length : 0;
            if (time >= clip.Length)
            {
                time = 0;
            }

            frame = Math.Min(clip.FrameCount - 1, (int)Math.Floor(time * clip.FrameRate));
        }
        else
        {
            frame = clip.FrameCount - 1;
            time = clip.Length;
            IsPlaying = false;
        }

        ShowCurrentFrame();
        LoopPointReached?.Invoke(this);
    }

    private void ShowCurrentFrame()
    {
        var surface = Texture;
        if (clip is null || surface is null || frame < 0 || frame == shownFrame || state != State.Prepared)
        {
            return;
        }

        shownFrame = frame;
        if (clip.Drawer is { } drawer)
        {
            if (surface.Width == clip.Width && surface.Height == clip.Height)
            {
                surface.Draw(drawer, frame);
            }
            else
            {
                // Draw at the clip's size, then scale into the target.
                ownTexture ??= new RenderTexture(clip.Width, clip.Height, clip.Name);
                ownTexture.Draw(drawer, frame);
                surface.CopyFrom(ownTexture);
            }
        }
        else
        {
            surface.ShowFile(clip.FramePaths[frame]);
        }
    }

    private void ResetPlayback()
    {
        state = State.Idle;
        IsPlaying = false;
        playWhenPrepared = false;
        startAnnounced = false;
        endPending = false;
        time = 0;
        frame = -1;
        shownFrame = -1;
    }
}
