-- The Lua half of the bridge. The host never raises an error itself: it answers false and a message.
local host, object = ...

local function checked(ok, ...)
  if not ok then error((...), 2) end
  return ...
end

-- Tail calls all the way, so that an error names the script's line and not one of these.
local function ask(...) return checked(host(...)) end

object.__metatable = false
object.__index = function(target, key) return ask("get", target, key) end
object.__newindex = function(target, key, value) return ask("set", target, key, value) end
object.__call = function(...) return ask("call", ...) end
object.__eq = function(left, right) return ask("equal", left, right) end
object.__tostring = function(target) return ask("text", target) end
object.__len = function(target) return ask("count", target) end
object.__pairs = function(target)
  local entries, at = ask("entries", target), -1
  return function()
    at = at + 2
    return entries[at], entries[at + 1]
  end
end

-- Gives a function that runs the body to its next yield and answers: is there more, and what to wait for.
local function as_coroutine(body, ...)
  local arguments = table.pack(...)
  local routine = coroutine.create(function() body(table.unpack(arguments, 1, arguments.n)) end)
  return function()
    local ok, awaited = coroutine.resume(routine)
    if not ok then error(debug.traceback(routine, tostring(awaited)), 0) end
    return coroutine.status(routine) ~= "dead", awaited
  end
end

function use(name) return ask("type", name) end

hotfix = {
  replace = function(class, method, body) return ask("replace", class, method, body, as_coroutine) end,
  remove = function(class, method) return ask("remove", class, method) end,
}

function print(...)
  local words = table.pack(...)
  for i = 1, words.n do words[i] = tostring(words[i]) end
  return ask("print", table.concat(words, "\t"))
end

-- Modules come from the host's loaders alone, never from whatever lies in the working folder.
package.searchers = {
  package.searchers[1],
  function(name) return ask("module", name) or ("no loader has '" .. name .. "'"), name end,
}

return function(problem) return debug.traceback(tostring(problem), 2) end
