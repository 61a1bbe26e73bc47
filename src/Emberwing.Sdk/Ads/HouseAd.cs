using Emberwing.Engine;

namespace Emberwing.Sdk.Ads;

/// <summary>One creative the stand-in networks serve: a picture, a title and a line under it.</summary>
public sealed record HouseAd(string Title, string Line, Picture Art);
