namespace GolfGame.ContentBuilder.Art;

/// <summary>Where the pictures of one art folder go.</summary>
public enum ArtTargetKind
{
    /// <summary>Packed into one sprite atlas under the packaged platform folder's "UI/".</summary>
    Atlas,

    /// <summary>Added to a listed bundle's folder before it is packed.</summary>
    Bundle,

    /// <summary>Written as built-in pictures under the packaged platform folder, by path.</summary>
    Packaged,

    /// <summary>Written beside the data files the file server serves, by path (the sample players' profile pictures).</summary>
    Served,
}
