/*
 * Reduces the visibility handlers of the graphics below a target to one drawn flag per target. The
 * installer builds an Entity for each target, subscribes it to a handler on each Graphic found,
 * and links its change event to the caller's visible list. A handler change then runs Recount, and
 * only a flip of the combined flag raises the event that adds or removes the target.
 */
using Korvane.Engine;
using Korvane.Engine.UI;
using R3;

namespace Zel;

/// <summary>
/// Gives the graphics below an object visibility handlers and keeps a list of the objects that are
/// drawn. Installs nothing by itself.
/// </summary>
public sealed class ZelVisibilityManager : Component
{
    public void Initialize()
    {
    }

    internal void ExecHandlerInstallation<T>(List<T>? targetObjectList, List<Entity<T>> addTargetEntityList, List<T> visibleObjectList)
        where T : Component
    {
        if (targetObjectList is null)
        {
            return;
        }
        foreach (var obj in targetObjectList)
        {
            ExecHandlerInstallation(obj, addTargetEntityList, visibleObjectList);
        }
    }

    internal void ExecHandlerInstallation<T>(T obj, List<Entity<T>> addTargetEntityList, List<T> visibleObjectList)
        where T : Component
    {
        var entity = new Entity<T> { Object = obj };
        // Inactive graphics are included because the search runs only once, here; one switched on
        // later would otherwise have no handler.
        foreach (var renderer in obj.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            // An existing handler is reused, so a graphic below two targets keeps one handler with
            // two subscriptions.
            var handler = renderer.GetComponent<ZelVisibilityEventHandler>()
                ?? renderer.GameObject.AddComponent<ZelVisibilityEventHandler>();
            entity.AddHandler(handler);
        }
        entity.OnChangeRenderFlagEvent += (flag, target) =>
        {
            if (!target.IsAlive())
            {
                // A destroyed target sweeps out all destroyed entries, whatever the flag says.
                visibleObjectList.RemoveAll(o => !o.IsAlive());
            }
            else if (flag)
            {
                visibleObjectList.Add(target);
            }
            else
            {
                visibleObjectList.Remove(target);
            }
        };
        addTargetEntityList.Add(entity);
    }

    /// <summary>One watched object and the handlers of the graphics below it.</summary>
    public sealed class Entity<T> where T : Component
    {
        public T? Object;
        private readonly List<ZelVisibilityEventHandler> _handlerList = [];
        private bool _isVisibilityOn;

        public event Action<bool, T>? OnChangeRenderFlagEvent;

        /// <summary>
        /// Subscribes before appending, so the value delivered at subscription counts without the new handler.
        /// </summary>
        public void AddHandler(ZelVisibilityEventHandler? handler)
        {
            if (handler is null)
            {
                return;
            }
            handler.VisibilityObserver.Subscribe(_ => Recount()).AddTo(handler.GameObject);
            _handlerList.Add(handler);
        }

        private void Recount()
        {
            var flag = _handlerList.Count(h => h.IsVisibilityOn) > 0;
            // With three handlers, going from one visible to two leaves the flag true and stops
            // here; going from one to none passes on false. The installer's unchecked Add relies
            // on this to avoid adding a target twice in a row.
            if (flag == _isVisibilityOn)
            {
                return;
            }
            _isVisibilityOn = flag;
            if (Object is not null)
            {
                OnChangeRenderFlagEvent?.Invoke(flag, Object);
            }
        }
    }
}
