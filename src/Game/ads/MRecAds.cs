using ZanyxMerge.Platform;

namespace ZanyxMerge.Game.Ads;

/// <summary>
/// The 300×250 medium rectangle, with a unit for each screen position it is used at; one position shows at
/// a time. A unit is created the first time its position is asked for. One unit may serve several
/// positions: it is moved when asked for at another one.
/// </summary>
public sealed class MRecAds
{
    public readonly Dictionary<AdViewPosition, string> mrecAdUnitIds;
    public readonly Dictionary<AdViewPosition, bool> isCreated;
    public AdViewPosition? currentPosition;

    private readonly IAdNetwork _network;
    private readonly Dictionary<string, AdViewPosition> _placedAt = new();

    public MRecAds(Dictionary<AdViewPosition, string> mrecAdUnitIds, IAdNetwork network)
    {
        this.mrecAdUnitIds = mrecAdUnitIds;
        isCreated = mrecAdUnitIds.Keys.ToDictionary(p => p, _ => false);
        _network = network;
    }

    public void InitializeMRecAds()
    {
        _network.Loaded += OnLoaded;
        _network.LoadFailed += OnLoadFailed;
        _network.Clicked += OnClicked;
        _network.RevenuePaid += OnRevenuePaid;
        _network.Expanded += OnExpanded;
        _network.Collapsed += OnCollapsed;
    }

    public void ShowMRec(AdViewPosition position)
    {
        if (!mrecAdUnitIds.TryGetValue(position, out var unit))
        {
            Debug.LogWarning(string.Format("No MREC AdUnitId assigned for position {0}", position));
            return;
        }
        if (currentPosition is { } shown && shown != position) HideMRec();
        if (!isCreated[position] || _placedAt[unit] != position)
        {
            _network.CreateMRec(unit, position);
            isCreated[position] = true;
            _placedAt[unit] = position;
        }
        _network.ShowMRec(unit);
        currentPosition = position;
    }

    public void HideMRec()
    {
        if (currentPosition is { } shown) _network.HideMRec(mrecAdUnitIds[shown]);
        currentPosition = null;
    }

    private bool Mine(AdInfo info) => info.Format == AdFormat.MRec && _placedAt.ContainsKey(info.UnitId);

    private void OnLoaded(AdInfo info)
    {
        if (Mine(info)) Debug.Log("MREC loaded");
    }

    // The unit asks again at once; a unit still holding an advert keeps showing it.
    private void OnLoadFailed(AdInfo info, AdError error)
    {
        if (!Mine(info)) return;
        Debug.Log($"MREC failed to load: {error.Code} {error.Message}");
        _network.CreateMRec(info.UnitId, _placedAt[info.UnitId]);
    }

    private void OnClicked(AdInfo info)
    {
        if (Mine(info)) Debug.Log("MREC clicked");
    }

    private void OnRevenuePaid(AdInfo info)
    {
        if (Mine(info)) AdImpression.Log(info, "ad_impression_mrec");
    }

    private void OnExpanded(AdInfo info)
    {
        if (Mine(info)) Debug.Log("MREC expanded");
    }

    private void OnCollapsed(AdInfo info)
    {
        if (Mine(info)) Debug.Log("MREC collapsed");
    }
}
