using R3;

namespace Korvane.Home.UI;

public sealed class TrainingViewPresenter : UIPresenter
{
    private readonly Subject<long> _addExpSubject = new();
    private readonly Subject<int> _lvUpSubject = new();

    /// <summary>The experience each training gives, once per training.</summary>
    public Observable<long> AddExpObserver => _addExpSubject;

    /// <summary>The levels a training gained, only when it gained any.</summary>
    public Observable<int> LvUpObserver => _lvUpSubject;
}
