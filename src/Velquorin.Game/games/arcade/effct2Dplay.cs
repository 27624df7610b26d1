namespace Velquorin.Game;

/// <summary>Plays a row of pictures frame by frame, and hides itself after the last unless it loops.</summary>
sealed class effct2Dplay : Component
{
    public Picture Sprite = null!;
    public Art[] AniSprites = [];

    /// <summary>Seconds a frame.</summary>
    public float PlayFps = 0.02f;

    public bool loop = true;

    bool Playing;
    int AniIndex;
    float anitime;

    /// <summary>Plays as soon as the screen starts.</summary>
    public bool AwakePlay { get; init; }

    public void Play()
    {
        Node.Active = Playing = true;
        Show(0);
    }

    protected override void OnStart()
    {
        if (AwakePlay)
            Play();
        Node.Active = Playing;
    }

    protected override void OnUpdate()
    {
        anitime += Time.Delta;
        if (anitime < PlayFps)
            return;
        if (loop || AniIndex + 1 < AniSprites.Length)
            Show((AniIndex + 1) % AniSprites.Length);
        else
            Node.Active = Playing = false;
    }

    void Show(int frame)
    {
        (AniIndex, anitime) = (frame, 0);
        Sprite.Art = AniSprites[frame];
    }
}
