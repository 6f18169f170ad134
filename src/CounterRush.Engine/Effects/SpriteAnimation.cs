using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Effects;

/// <summary>
/// Named animations of one object: sprite-frame clips played on its image, and the short tap
/// animation "Click Item" (a springy squash) that every tappable station plays.
/// </summary>
public sealed class SpriteAnimation : Behaviour
{
    public const string TapClip = "Click Item";

    public sealed class Clip
    {
        public string name = "";
        public Sprite[] frames = [];
        public float framesPerSecond = 12f;
        public bool loop = true;
    }

    public List<Clip> clips = [];
    public string playOnStart = "";
    /// <summary>How much the tap animation swells the object.</summary>
    public float tapAmount = 0.18f;
    public float tapSeconds = 0.25f;

    [NoCopy] private Clip? _playing;
    [NoCopy] private float _clock;
    [NoCopy] private Image? _image;

    public bool isPlaying => _playing is not null;
    public string playingClip => _playing?.name ?? "";

    public SpriteAnimation AddClip(string clipName, Sprite[] frames, float fps = 12f, bool loop = true)
    {
        clips.Add(new Clip { name = clipName, frames = frames, framesPerSecond = fps, loop = loop });
        return this;
    }

    protected override void Start()
    {
        if (playOnStart.Length > 0) Play(playOnStart);
    }

    /// <summary>Plays a clip by name; "Click Item" plays the tap animation. Unknown names are ignored.</summary>
    public void Play(string clipName)
    {
        if (clipName == TapClip && clips.TrueForAll(c => c.name != TapClip))
        {
            // Only our own pop: the object may be in the middle of a move the scene started.
            Tweens.Kill(this, complete: true);
            transform.PunchScale(tapAmount, tapSeconds).SetId(this);
            return;
        }
        var clip = clips.Find(c => c.name == clipName);
        if (clip is null || clip.frames.Length == 0) return;
        _playing = clip;
        _clock = 0f;
        Show(0);
    }

    public void Stop() => _playing = null;

    protected override void Update()
    {
        if (_playing is null) return;
        _clock += Time.deltaTime;
        var frame = (int)(_clock * _playing.framesPerSecond);
        if (frame >= _playing.frames.Length)
        {
            if (!_playing.loop) { Show(_playing.frames.Length - 1); _playing = null; return; }
            frame %= _playing.frames.Length;
        }
        Show(frame);
    }

    private void Show(int frame)
    {
        _image ??= GetComponent<Image>();
        if (_image is not null && _playing is not null) _image.sprite = _playing.frames[frame];
    }
}
